namespace Engine.UI;

/// <summary>Places its active children, from the top left, and asks for the room that they need.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<RectangleTransform> _members = [];
    private readonly List<(RectangleTransform Member, int Revision)> _arranged = [];

    [Authored]
    public Padding Padding { get; set => SetLayoutValue(ref field, value); }

    /// <summary>
    /// Where the children gather when there is room to spare: (0, 0) is the lower left, (1, 1) the upper right.
    /// </summary>
    [Authored]
    public Vector2 Alignment { get; set => SetLayoutValue(ref field, value); } = new(0f, 1f);

    public abstract LayoutSize Measure(Axis axis);

    internal override bool IsStale()
    {
        List<RectangleTransform> members = FindMembers();
        bool stale = base.IsStale() || members.Count != _arranged.Count;
        for (int i = 0; !stale && i < members.Count; i++)
        {
            stale = _arranged[i] != (members[i], members[i].LayoutRevision);
        }

        return stale;
    }

    internal override void Remember()
    {
        base.Remember();
        _arranged.Clear();
        foreach (RectangleTransform member in FindMembers())
        {
            _arranged.Add((member, member.LayoutRevision));
        }
    }

    /// <summary>Puts a child's left or top edge at <paramref name="start"/> from the group's own.</summary>
    private protected static void Place(RectangleTransform member, Axis axis, float start, float size)
    {
        if (member.AnchorMin != Vector2.UnitY || member.AnchorMax != Vector2.UnitY)
        {
            Vector2 ownSize = member.Size;
            member.SetAnchors(Vector2.UnitY, Vector2.UnitY);
            member.SizeDifference = ownSize;
        }

        member.SetSize(axis, size);
        float position = axis == Axis.Horizontal ? start + size * member.Pivot.X : -start - size * (1f - member.Pivot.Y);
        member.AnchoredPosition = member.AnchoredPosition.With(axis, position);
    }

    private protected List<RectangleTransform> FindMembers()
    {
        _members.Clear();
        foreach (Transform child in Transform.Children)
        {
            if (child is RectangleTransform rectangle && child.Object.ActiveSelf && !IsIgnored(child.Object))
            {
                _members.Add(rectangle);
            }
        }

        return _members;
    }

    private protected float InnerSize(Axis axis) => Rectangle.Size.Along(axis) - Padding.Total(axis);

    /// <summary>Where content of a given length begins, by the padding and the alignment.</summary>
    private protected float StartOf(Axis axis, float length) =>
        Padding.Leading(axis) + (InnerSize(axis) - length) * (axis == Axis.Horizontal ? Alignment.X : 1f - Alignment.Y);

    private static bool IsIgnored(SceneObject child)
    {
        foreach (Component component in child.Components)
        {
            if (component is ILayoutElement { IgnoreLayout: true } && component.Enabled)
            {
                return true;
            }
        }

        return false;
    }
}
