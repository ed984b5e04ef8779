/*
 * Finds by reflection which members of a type are stored, and copies them between an object and a
 * stream. Of builds the member list once per type and caches it. Write puts out a count and then,
 * for each member, its key, the length of its block and the value from its codec. Read goes by
 * key, not by order, and uses the length to step over what it does not know; CreateInstance makes
 * the object that it fills.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The authored members of one type. Each is stored under a hash of its name and type, so that content made for an older or newer
/// client still loads: a member that is unknown is skipped and one that is missing keeps its default.
/// </summary>
internal sealed class Layout
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Layout> s_layouts = new();

    private readonly Member[] _members;
    private readonly Dictionary<uint, Member> _byKey;

    private Layout(Type type)
    {
        _members = [.. MembersOf(type, isRecord: !type.IsAssignableTo(typeof(EngineObject)))];
        // Throws if two members share a key, so a hash clash shows when the layout is built and
        // not as mixed-up data.
        _byKey = _members.ToDictionary(member => member.Key);
    }

    public static Layout Of(Type type) => s_layouts.GetOrAdd(type, static type => new Layout(type));

    /// <summary>
    /// A positional record has no constructor without parameters, so it is made with its memory
    /// zeroed and no initialisers run; a member missing from the data then stays zero or null.
    /// </summary>
    public static object CreateInstance(Type type) =>
        type.GetConstructor(Declared, Type.EmptyTypes)?.Invoke(null)
        ?? (type.IsAssignableTo(typeof(EngineObject))
            ? throw new NotSupportedException($"{type} needs a constructor without parameters.")
            : RuntimeHelpers.GetUninitializedObject(type));

    public void Write(FieldWriter writer, object source)
    {
        writer.Write(_members.Length);
        foreach (Member member in _members)
        {
            writer.Write(member.Key);
            int block = writer.BeginBlock();
            try
            {
                member.Codec.Write(writer, member.Get(source));
            }
            catch (NotSupportedException error)
            {
                // Each level of nesting puts its member's name in front, so the final message
                // gives the path to the member that cannot be stored.
                throw new NotSupportedException($"{member.Name}: {error.Message}", error);
            }

            writer.EndBlock(block);
        }
    }

    public void Read(FieldReader reader, object target)
    {
        for (int left = reader.ReadCount(); left > 0; left--)
        {
            uint key = reader.Read<uint>();
            // ReadCount has to come first, since it moves Position past the length itself. With a
            // length of 8 stored at 100, Position becomes 104 and end 112.
            int end = reader.ReadCount() + reader.Position;
            if (_byKey.TryGetValue(key, out Member? member))
            {
                member.Set(target, member.Codec.Read(reader));
            }

            // Skips the whole block of an unknown member and nothing after one that was read in
            // full. If a codec ran past the end, the length is negative and Take throws.
            reader.Take(end - reader.Position);
        }
    }

    private static IEnumerable<Member> MembersOf(Type type, bool isRecord)
    {
        // Reflection on a derived type does not list the private members of its bases, so each
        // level is asked for its own, the base first.
        IEnumerable<Member> inherited = type.BaseType is { } parent ? MembersOf(parent, isRecord) : [];
        IEnumerable<Member> fields = type.GetFields(Declared)
            .Where(field => IsAuthored(field, field.FieldType, field.IsPublic))
            .Select(field => new Member(field, field.FieldType, field.GetValue, field.SetValue));

        // A record's whole point is its values, so its public automatic properties count without being marked.
        IEnumerable<Member> properties = type.GetProperties(Declared)
            .Where(property => IsAuthored(property, property.PropertyType, isRecord && IsPublicAndAutomatic(property)))
            .Select(property => new Member(property, property.PropertyType, property.GetValue, SetterOf(property)));
        return inherited.Concat(fields).Concat(properties);
    }

    /// <summary>
    /// A delegate is left out even when marked [Authored]; for other types that mark outweighs
    /// [Transient].
    /// </summary>
    private static bool IsAuthored(MemberInfo member, Type type, bool byDefault) =>
        !type.IsAssignableTo(typeof(Delegate))
        && (member.IsDefined(typeof(AuthoredAttribute), false) || (byDefault && !member.IsDefined(typeof(TransientAttribute))));

    private static bool IsPublicAndAutomatic(PropertyInfo property) =>
        property.GetMethod is { IsPublic: true } && BackingField(property) is not null;

    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared);

    /// <summary>
    /// A property with only a getter is set through its backing field. A computed one has none, so
    /// marking it [Authored] stops the layout from being built.
    /// </summary>
    private static Action<object, object?> SetterOf(PropertyInfo property) =>
        property.CanWrite ? property.SetValue
        : BackingField(property) is { } field ? field.SetValue
        : throw new NotSupportedException($"{property.DeclaringType}.{property.Name} is authored but cannot be set.");

    private sealed class Member(MemberInfo info, Type type, Func<object, object?> get, Action<object, object?> set)
    {
        public string Name { get; } = $"{info.DeclaringType!.Name}.{info.Name}";
        /// <summary>
        /// Renaming the member or its class, or changing its type, gives a new key, and data stored
        /// under the old one is then skipped.
        /// </summary>
        public uint Key { get; } =
            $"{info.DeclaringType!.Name}.{info.Name}:{type}".Aggregate(0u, (hash, c) => BitOperations.Crc32C(hash, c));
        public Codec Codec { get; } = Codec.For(type);
        public Func<object, object?> Get => get;
        public Action<object, object?> Set => set;
    }
}
