/*
 * Picks how the value of an authored member goes into and out of a byte stream, from the member's
 * declared type. For keeps one codec per type, and the stream has no mark of which was used, so
 * Read must take exactly the bytes that Write put there. Structs are handled here, as raw memory
 * or through their Layout; other kinds have codecs of their own.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Writes and reads the values of one type of authored member.</summary>
internal abstract class Codec
{
    private static readonly ConcurrentDictionary<Type, Codec> s_codecs = new();

    public static Codec For(Type type) => s_codecs.GetOrAdd(type, Choose);

    public abstract void Write(FieldWriter writer, object? value);

    public abstract object? Read(FieldReader reader);

    /// <summary>
    /// Making a codec looks up none for its items or members; that waits until it writes or reads,
    /// so a type that contains itself causes no endless recursion.
    /// </summary>
    private static Codec Choose(Type type)
    {
        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return type == typeof(string) ? new StringCodec()
            : type.IsSZArray ? Make(typeof(ArrayCodec<>), type.GetElementType()!)
            : generic == typeof(List<>) ? Make(typeof(ListCodec<>), type.GenericTypeArguments)
            : generic == typeof(Dictionary<,>) ? Make(typeof(DictionaryCodec<,>), type.GenericTypeArguments)
            : generic == typeof(NativeBuffer<>) ? Make(typeof(NativeBufferCodec<>), type.GenericTypeArguments)
            : type.IsValueType ? Make(typeof(StructCodec<>), type)
            : new ObjectCodec(type);
    }

    private static Codec Make(Type codec, params Type[] arguments) =>
        (Codec)Activator.CreateInstance(codec.MakeGenericType(arguments))!;

    private sealed class StructCodec<T> : Codec
    {
        /// <summary>
        /// An int? is plain too: its has-value flag lies in the copied memory, so null needs no
        /// mark.
        /// </summary>
        private static readonly bool s_isPlain = !RuntimeHelpers.IsReferenceOrContainsReferences<T>();
        private static readonly Type? s_optional = Nullable.GetUnderlyingType(typeof(T));

        public override void Write(FieldWriter writer, object? value)
        {
            if (s_isPlain)
            {
                writer.Write((T)value!);
                return;
            }

            writer.Write(value is not null);
            if (value is not null)
            {
                Layout.Of(value.GetType()).Write(writer, value);
            }
        }

        public override object? Read(FieldReader reader)
        {
            if (s_isPlain)
            {
                return reader.Read<T>();
            }

            if (!reader.Read<bool>())
            {
                return default(T);
            }

            // Stays boxed while Layout sets its members by reflection; with an unboxed value the
            // changes would land in a copy.
            object value = Layout.CreateInstance(s_optional ?? typeof(T));
            Layout.Of(value.GetType()).Read(reader, value);
            return value;
        }
    }
}
