/*
 * Stores a member of class or interface type as a form byte and whatever that form needs. An
 * engine object becomes a number: its place in the trees being written, or else one from the
 * outside numbering. Other objects are written as records through the Layout of their runtime
 * type, which leads back to codecs for their own members. Read reverses this and checks the result
 * against the declared type.
 */
namespace Engine;

/// <summary>A member of class or interface type: an engine object goes by reference, a plain record by value.</summary>
internal sealed class ObjectCodec(Type declared) : Codec
{
    /// <summary>Records nest a few levels at most; more means that they form a ring, or that the data is hostile.</summary>
    private const int MaxDepth = 32;

    /// <summary>
    /// These values are the bytes in the stream, so reordering them would change the meaning of
    /// stored data.
    /// </summary>
    private enum Form : byte
    {
        Null,
        Inside,
        Outside,
        Record,
        DerivedRecord,
    }

    public override void Write(FieldWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.Write(Form.Null);
                break;
            case EngineObject target:
                bool inside = writer.Inside.TryGetValue(target, out int place);
                writer.Write(inside ? Form.Inside : Form.Outside);
                writer.Write(inside ? place : writer.Outside.NumberOf(target));
                break;
            default:
                WriteRecord(writer, value);
                break;
        }
    }

    public override object? Read(FieldReader reader)
    {
        object? value = reader.Read<Form>() switch
        {
            Form.Null => null,
            Form.Inside => reader.Inside[reader.Read<int>()],
            Form.Outside => reader.Outside.Target(reader.Read<int>()),
            Form.Record => ReadRecord(reader, declared),
            Form.DerivedRecord => ReadRecord(reader, reader.Outside.Type(reader.Read<int>(), declared)),
            _ => throw new InvalidDataException("Unknown form of reference."),
        };
        // A number in the data may lead to an object of another type than the member can hold.
        return value is null || declared.IsInstanceOfType(value)
            ? value
            : throw new InvalidDataException($"Expected a {declared.Name}.");
    }

    /// <summary>
    /// A member declared as an interface that holds a List&lt;int&gt; is refused here, by the
    /// System namespace; when it is null it never gets this far.
    /// </summary>
    private bool CanHoldRecord(Type type) =>
        declared != typeof(object) && !type.IsAssignableTo(typeof(EngineObject)) && !type.IsArray
            && type.Namespace?.StartsWith("System") != true;

    private void WriteRecord(FieldWriter writer, object record)
    {
        Type type = record.GetType();
        // Depth counts the records open at once on this writer, whichever codec opened them. The
        // 32nd passes and the 33rd throws, so a ring ends in an error and not in a stack overflow.
        if (!CanHoldRecord(type) || ++writer.Depth > MaxDepth)
        {
            throw new NotSupportedException(
                $"A {type.Name} cannot be authored here; mark the member [Transient] or change its type.");
        }

        writer.Write(type == declared ? Form.Record : Form.DerivedRecord);
        if (type != declared)
        {
            writer.Write(writer.Outside.NumberOf(type));
        }

        Layout.Of(type).Write(writer, record);
        writer.Depth--;
    }

    private object ReadRecord(FieldReader reader, Type type)
    {
        // The type may come from the data, so it is tested again before an instance is made.
        if (!CanHoldRecord(type) || ++reader.Depth > MaxDepth)
        {
            throw new InvalidDataException($"Unexpected record {type.Name}.");
        }

        object record = Layout.CreateInstance(type);
        Layout.Of(type).Read(reader, record);
        reader.Depth--;
        return record;
    }
}
