/*
 * Turns object trees into a stream and back in two passes over the same order. WriteShape numbers
 * each object, then its components, then its children, and ReadShape fills the reader's Inside
 * list in that same order, so a place means the same on both sides. The fields follow once every
 * object exists, which lets a component refer to one further down. Copy joins the two halves in
 * memory, with one SharedReferences serving both.
 */
namespace Engine;

/// <summary>
/// Writes and reads whole object trees: first their shape, then every component's fields, so that a field may refer to any
/// object or component among them. A clone is a write followed by a read.
/// </summary>
internal static class ObjectTrees
{
    /// <summary>
    /// Reading recurses once per level, to a depth that the data sets, so this bounds the stack.
    /// Roots are at depth 0.
    /// </summary>
    private const int MaxDepth = 200;

    /// <summary>Dormant copies of the trees.</summary>
    public static List<SceneObject> Copy(IReadOnlyList<SceneObject> roots)
    {
        var outside = new SharedReferences();
        using var writer = new FieldWriter(outside);
        Write(writer, roots);
        // Reads straight from the writer's buffer, which is disposed only after the copies are
        // made.
        return Read(new FieldReader(writer.Bytes, outside));
    }

    public static void Write(FieldWriter writer, IReadOnlyList<SceneObject> roots)
    {
        List<Component> components = [];
        writer.Write(roots.Count);
        foreach (SceneObject root in roots)
        {
            WriteShape(writer, root, components);
        }

        foreach (Component component in components)
        {
            Layout.Of(component.GetType()).Write(writer, component);
        }
    }

    public static List<SceneObject> Read(FieldReader reader)
    {
        using var dormant = Dormant.Scope();
        List<SceneObject> roots = [];
        for (int left = reader.ReadCount(); left > 0; left--)
        {
            roots.Add(ReadShape(reader, null, 0));
        }

        // Follows the order in which Write listed the components, as nothing in the stream says
        // whose fields come next. Inside must not change during this loop, or the enumeration
        // throws.
        foreach (Component component in reader.Inside.OfType<Component>())
        {
            Layout.Of(component.GetType()).Read(reader, component);
            (component as Transform)?.FieldsWereRead();
        }

        return roots;
    }

    private static void WriteShape(FieldWriter writer, SceneObject node, List<Component> components)
    {
        // The count before adding is the place. A root with a Transform and one more component
        // takes 0, 1 and 2, and its first child 3. Add throws on an object met twice, so no root
        // may lie within another's tree.
        writer.Inside.Add(node, writer.Inside.Count);
        writer.WriteString(node.Name);
        writer.WriteString(node.Tag);
        writer.Write((byte)node.Layer);
        writer.Write(node.ActiveSelf);
        writer.Write(node.Components.Length);
        foreach (Component component in node.Components)
        {
            writer.Inside.Add(component, writer.Inside.Count);
            writer.Write(writer.Outside.NumberOf(component.GetType()));
            components.Add(component);
        }

        writer.Write(node.Transform.ChildCount);
        foreach (Transform child in node.Transform.Children)
        {
            WriteShape(writer, child.Object, components);
        }
    }

    private static SceneObject ReadShape(FieldReader reader, Transform? parent, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidDataException("The object tree is too deep.");
        }

        var (name, tag, layer, active) = (reader.ReadString(), reader.ReadString(), reader.Read<byte>(), reader.Read<bool>());
        int components = reader.ReadCount();
        // The first component written must be the Transform, because the node is built around it;
        // the loop below therefore starts at 1.
        var transform = (Transform)Layout.CreateInstance(reader.Outside.Type(reader.Read<int>(), typeof(Transform)));
        // The remainder keeps a layer byte from the data within the layers that exist.
        var node = new SceneObject(name, parent, transform) { Tag = tag, Layer = layer % Layers.Count };
        node.SetActive(active);
        reader.Inside.AddRange(node, transform);
        for (int i = 1; i < components; i++)
        {
            reader.Inside.Add(node.Add(reader.Outside.Type(reader.Read<int>(), typeof(Component))));
        }

        for (int left = reader.ReadCount(); left > 0; left--)
        {
            ReadShape(reader, transform, depth + 1);
        }

        return node;
    }

    /// <summary>A clone shares with its original whatever lies outside the copied trees.</summary>
    private sealed class SharedReferences : IOutsideNumbering, IOutsideLookup
    {
        /// <summary>
        /// Objects and types share this list and its numbering; a number is an index, and the form
        /// being read tells which cast applies.
        /// </summary>
        private readonly List<object> _shared = [];

        public int NumberOf(EngineObject target) => Keep(target);

        public int NumberOf(Type type) => Keep(type);

        public EngineObject Target(int number) => (EngineObject)_shared[number];

        public Type Type(int number, Type expected) => (Type)_shared[number];

        /// <summary>
        /// Does not look for an earlier entry, so an object referred to twice gets two numbers that
        /// both lead to it.
        /// </summary>
        private int Keep(object shared)
        {
            _shared.Add(shared);
            return _shared.Count - 1;
        }
    }
}
