/*
 * Tests small helpers that do not depend on each other: handle pools, a binary writer and reader,
 * JSON access, date forms and text cutting. The pool tests follow slots through creation, freeing
 * and reuse, and the others mostly convert a value and bring it back.
 */
using Tesk.Utils;
using BinaryReader = Tesk.Utils.BinaryReader;
using BinaryWriter = Tesk.Utils.BinaryWriter;

namespace Tesk.Tests.Utils;

public sealed class ToolboxTests
{
    [Fact]
    public void AReusedSlotDoesNotAnswerToItsOldHandle()
    {
        var pool = new HandleObjectPool<string>();
        (Handle a, Handle b, Handle c) = (pool.Create("a"), pool.Create("b"), pool.Create("c"));
        // Slot 0 is freed last and so reused first. Its version has moved on to 3, which is how
        // the old handle is told apart.
        Assert.True(pool.Free(b) && pool.Free(a));
        Assert.Equal(new Handle(0, 3), pool.Create("d"));

        // An update through a stale handle is ignored without an error, so "d" is still in the
        // slot below.
        pool.Update(a, "stale");
        Assert.False(pool.Free(a) || pool.TryGet(a, out _) || pool.IsAlive(Handle.invalid) || pool.IsAlive(new Handle(9, 0)));
        Assert.Equal(["d", "c"], pool.entries);
        Assert.Equal([new Handle(0, 3), c], pool.handles);
        Assert.Equal(2, pool.len);
        // Get throws for an index outside the pool, where IsAlive just answers false.
        Assert.Throws<ArgumentOutOfRangeException>(() => pool.Get(new Handle(-1, 1)));

        pool.Clear();
        // Clear also resets the versions, so a handle from before it can match a new entry and
        // must not be kept.
        Assert.Equal(a, pool.Create("e"));
    }

    [Fact]
    public void TheLiveHandlesAreListedFromTheStartEachTime()
    {
        var pool = new HandlePool();
        (Handle a, Handle b, Handle c) = (pool.Create(), pool.Create(), pool.Create());
        pool.Free(b);
        HandlePool.Enumerable live = pool.GetEnumerator();
        // Advancing one enumerator must not shorten the listing that follows.
        Assert.True(live.MoveNext());
        Assert.Equal([a, c], live);
        // Freeing raised b's version to 2, and a slot that was never used reports 0.
        Assert.Equal((2, 2, 0), (pool.len, pool.GetVersion(b.index), pool.GetVersion(3)));
    }

    [Fact]
    public void TheWriterGrowsFromNothingAndTheReaderGetsTheSameFieldsBack()
    {
        var writer = new BinaryWriter(0);
        writer.WriteInt16(-32767);
        writer.WriteFloat(-0f);
        writer.WriteString("é");
        writer.WriteInt64(-2);
        // The length is stored in 16 bits, so 65535 is the most. The call throws before it writes
        // anything, as the bytes below show.
        Assert.Throws<ArgumentOutOfRangeException>(() => writer.WriteString(new string('x', 65536)));
        // Numbers are big-endian, and a string is its UTF-8 byte count followed by the bytes: é
        // gives 0002 C3A9.
        Assert.Equal("8001" + "80000000" + "0002C3A9" + "FFFFFFFFFFFFFFFE", Convert.ToHexString(writer.GetBytes()));

        var reader = new BinaryReader(writer.GetBytes(), writer.Size);
        Assert.Equal(32769, reader.ReadUint16());
        // Negative zero equals zero, so the sign has to be tested by itself.
        Assert.True(float.IsNegative(reader.ReadFloat()));
        Assert.Equal(("é", -2L), (reader.ReadString(), reader.ReadInt64()));
        Assert.Throws<ArgumentOutOfRangeException>(() => reader.ReadUint8());
    }

    [Fact]
    public void JsonMembersAreConvertedToTheTypeAskedFor()
    {
        const string text = """{"n":5,"t":"7","x":null,"list":[1.5,true,{"é":"a"}]}""";
        Dictionary<string, object?> json = JsonTree.ParseObject(text);
        Assert.Equal(("5", 7), (json.GetIfAvailable<string>("n"), json.GetIfAvailable<int>("t")));
        Assert.Equal(DayOfWeek.Friday, json.GetIfAvailable<DayOfWeek>("n"));
        // A null value, a missing member and a null key all give the type's default.
        Assert.False(json.GetIfAvailable<bool>("x") || json.GetIfAvailable<bool>("absent") || json.GetIfAvailable<bool>(null));
        Assert.Throws<FormatException>(() => json.GetIfAvailable<bool>("t"));
        // Writing keeps the order of members, adds no spaces and leaves é unescaped.
        Assert.Equal(text, JsonTree.Write(json));
        // Text that cannot be parsed gives null, not an exception.
        Assert.Null(JsonTree.Parse("{broken"));
    }

    [Fact]
    public void DatesSurviveTheirTextAndNumberForms()
    {
        // The offset is subtracted: 05:06:07 at +0200 is 03:06:07 in UTC.
        DateTime utc = "2021-03-04 05:06:07 +0200".ToZuluFormatDateTimeUTC();
        Assert.Equal("2021-03-04 03:06:07 +0000", utc.ToStringUsingZuluFormat());
        Assert.Equal(1614827167000, utc.ToJavaTimeFromDateTime());
        // One millisecond before 1970 must survive as a negative number.
        Assert.Equal(-1, (-1L).ToDateTimeFromJavaTime().ToJavaTimeFromDateTime());
    }

    /// <summary>
    /// A missing end, or ends in the wrong order, gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("a[b]c", "b")]
    [InlineData("ab]c", "")]
    [InlineData("a]b[c", "")]
    public void TextBetweenNeedsBothEndsInOrder(string text, string expected) =>
        Assert.Equal(expected, text.StringBetween("[", "]", false));
}
