/*
 * Checks the stored form of the archive manifest and of the checksum database, and the rules by
 * which both are accepted or refused. Encode turns JSON text into the bytes of a manifest file, so
 * a test can alter the text or the bytes and see whether CreateFrom gives a manifest or null with
 * a warning. The later tests write real files and ask the database or the manager whether they
 * match a manifest item.
 */
using System.Text;
using CsCheck;
using Tesk.Resources;
using Tesk.Utils;

namespace Tesk.Tests.Resources;

public sealed class ManifestTests : ArchiveTest
{
    /// <summary>
    /// The first test compares saved output with this text character by character, so spacing and
    /// field order matter. It holds a non-ASCII asset name, a negative checksum and an item listed
    /// before its dependency.
    /// </summary>
    private const string Sample =
        """{"_items":[{"name":"b","address":"x/b.bin","assets":["é"],"dependencies":["a"],"size":3,"checksum":-5},"""
        + """{"name":"a","address":"a","assets":[],"dependencies":[],"size":0,"checksum":1}],"_version":1,"_minorVersion":7}""";

    private string DatabasePath => Path.Combine(Folder, "new", "database");

    [Fact]
    public void TheEncodedFormIsCompactJsonCompressedAndEncipheredUnderTheNamesKey()
    {
        byte[] key = "tesk-development"u8.ToArray();
        // Encode works in place with the data first and the key second: the literal is enciphered
        // under the manifest's name, and the result is the key of the file. RC4 is symmetric, so
        // encoding the saved bytes again deciphers them.
        EncryptionRC4.Encode(key, "ArchiveManifest"u8.ToArray());
        byte[] saved = ArchiveManifest.CreateFrom(Encode(Sample), encode: true)!.Save(encode: true);
        EncryptionRC4.Encode(saved, key);
        Assert.Equal(Sample, Encoding.UTF8.GetString(Lzf.Decompress(saved, 1 << 20)!));
    }

    /// <summary>
    /// The rows cover addresses that are absolute, climb out of the folder or name a drive, then
    /// two items of one name, a checksum of 2^32 that overflows 32 bits, and broken JSON. The
    /// doubled backslash is JSON's escape for a single one.
    /// </summary>
    [Theory]
    [InlineData("x/b.bin", "/etc/b")]
    [InlineData("x/b.bin", "../b")]
    [InlineData("x/b.bin", "x/../../b")]
    [InlineData("x/b.bin", @"..\\b")]
    [InlineData("x/b.bin", "C:b")]
    [InlineData("\"name\":\"b\"", "\"name\":\"a\"")]
    [InlineData("-5", "4294967296")]
    [InlineData("}],", "}")]
    public void AnUnsoundManifestIsAWarningAndNoManifest(string sound, string unsound)
    {
        Assert.Null(ArchiveManifest.CreateFrom(Encode(Sample.Replace(sound, unsound)), encode: true));
        Assert.Single(Warnings);
    }

    [Fact]
    public void AManifestThatUnpacksPastTheLimitIsRefused()
    {
        // Trailing spaces are valid JSON, so the text would still parse; the 8 MiB they add once
        // unpacked are what gets it refused.
        Assert.Null(ArchiveManifest.CreateFrom(Encode(Sample + new string(' ', 8 << 20)), encode: true));
        Assert.Single(Warnings);
    }

    [Fact]
    public void DamagedFilesNeverThrowAndNeverFailSilently()
    {
        // The flip is never 0, so the chosen byte really changes. Some damage still leaves a
        // readable manifest, for instance a changed letter in a name, and for that reason refusal
        // is measured below rather than expected.
        Gen<byte[]> damaged = Gen.Select(Gen.Int[0, Encode(Sample).Length - 1], Gen.Byte[1, 255], (at, flip) =>
        {
            byte[] bytes = Encode(Sample);
            bytes[at] ^= flip;
            return bytes;
        });
        string path = Path.Combine(Folder, "damaged");
        Gen.OneOf(damaged, Gen.Byte.Array[16, 200]).Sample(bytes =>
        {
            File.WriteAllBytes(path, bytes);
            int before = Warnings.Count();
            bool refused = ArchiveManifest.CreateFrom(path, encode: true) is null;
            ArchiveChecksumDatabase.CreateFrom(path, encode: true);
            // The database refuses the file in each run, which gives one warning; a refused
            // manifest adds the second. The runs share one path and one warning list, so they must
            // stay on a single thread.
            Assert.Equal(refused ? 2 : 1, Warnings.Count() - before);
        }, iter: 500, threads: 1);
    }

    [Theory]
    [InlineData("host:1", "http://host:1/f")]
    [InlineData("HTTP://host/", "HTTP://host/f")]
    [InlineData("https://host/dir", "https://host/dir/f")]
    public void AServerTextKeepsItsScheme(string server, string url) =>
        Assert.Equal(url, ArchivePrefs.GetRemoteAssetPath(server, "f"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDatabaseHashesAFileAgainOnlyWhenItsTimeStampMoves(bool encode)
    {
        ArchiveManifestItem item = Item("a", [1, 2]);
        string path = ArchivePrefs.GetBuiltinAssetPath(item.address);
        AtomicFile.Write(path, [1, 2]);
        DateTime written = File.GetLastWriteTimeUtc(path);
        var database = ArchiveChecksumDatabase.CreateFrom(DatabasePath, encode);
        Assert.False(database.IsMatch(item with { size = 3 }));
        Assert.True(database.IsMatch(item));
        database.Save(DatabasePath, encode);
        Assert.Equal(!encode, File.ReadAllText(DatabasePath).Contains(item.address));

        // The new content has the same length, so size cannot give it away. With the old time
        // stamp the stored checksum is believed and the item still matches; two seconds later the
        // file is hashed again and fails.
        File.WriteAllBytes(path, [9, 9]);
        foreach (int later in new[] { 0, 2 })
        {
            File.SetLastWriteTimeUtc(path, written.AddSeconds(later));
            Assert.Equal(later == 0, ArchiveChecksumDatabase.CreateFrom(DatabasePath, encode).IsMatch(item));
        }

        Assert.Empty(Warnings);
    }

    [Fact]
    public void TouchMakesTheDatabaseSeeADownloadedFile()
    {
        ArchiveManifestItem item = Item("a", [1, 2]);
        // Asking before the file exists makes sure that an earlier "no" does not outlast Touch.
        Assert.False(Manager.IsMatch(item));
        Assert.Null(ArchiveUpdate.WriteToPersistentPath(item.address, [1, 2]));
        Manager.Touch(item);
        Assert.True(Manager.IsMatch(item));
    }

    private static byte[] Encode(string json)
    {
        // Compression comes before enciphering, the reverse of how the first test reads a saved
        // file.
        byte[] bytes = Lzf.Compress(Encoding.UTF8.GetBytes(json), int.MaxValue)!;
        EncryptionRC4.Encode(bytes, ArchivePrefs.GetPassword(ArchivePrefs.ArchiveManifestName));
        return bytes;
    }
}
