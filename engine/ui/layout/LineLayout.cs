/*
 * Shares the room out among the children along Direction, and fits each child by itself across it.
 * WishOf gives the figures of one child, and MeasureContent combines them, as a sum along the line
 * and as the largest across it. Measure and ArrangeAlong both start from that total, so the group
 * asks for room by the same figures by which it hands it out.
 */
namespace Engine.UI;

/// <summary>
/// Lines its children up. Those whose size it sets get their minimum first, then their preferred size as far as the room goes,
/// then their flexible share of the rest.
/// </summary>
public abstract class LineLayout : LayoutGroup
{
    [Authored]
    public float Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>False leaves each child the width that it has.</summary>
    [Authored]
    public bool SetsWidths { get; set => SetLayoutValue(ref field, value); }

    /// <summary>False leaves each child the height that it has.</summary>
    [Authored]
    public bool SetsHeights { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Treats every child as flexible in width.</summary>
    [Authored]
    public bool FillsWidth { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Treats every child as flexible in height.</summary>
    [Authored]
    public bool FillsHeight { get; set => SetLayoutValue(ref field, value); }

    private protected abstract Axis Direction { get; }

    public override LayoutSize Measure(Axis axis)
    {
        LayoutSize content = MeasureContent(axis);
        return new LayoutSize(content.Minimum + Padding.Total(axis), content.Preferred + Padding.Total(axis), content.Flexible);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == Direction)
        {
            ArrangeAlong(axis);
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    private void ArrangeAlong(Axis axis)
    {
        LayoutSize content = MeasureContent(axis);
        float room = InnerSize(axis);
        // Two children of minimum 50 and preferred 100 in a room of 150 get 0.5, so 75 each.
        float towardsPreferred = Maths.InverseLerp(content.Minimum, content.Preferred, room);
        // With 300 of room for the same two and flexible shares of 1 and 3, the spare 100 gives 25
        // a share; with no shares the spare is left to the alignment.
        float perShare = content.Flexible > 0f ? MathF.Max(0f, room - content.Preferred) / content.Flexible : 0f;
        float start =
            StartOf(axis, float.Lerp(content.Minimum, content.Preferred, towardsPreferred) + content.Flexible * perShare);
        // FindMembers refills one list per group, so this loop must not call it again;
        // MeasureContent does, and runs before it.
        foreach (RectangleTransform member in FindMembers())
        {
            LayoutSize wish = WishOf(member, axis);
            float slot = float.Lerp(wish.Minimum, wish.Preferred, towardsPreferred) + wish.Flexible * perShare;
            // A child that keeps its own size sits in the middle of its slot.
            float size = SetsSize(axis) ? slot : wish.Preferred;
            Place(member, axis, start + (slot - size) * 0.5f, size);
            start += slot + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        foreach (RectangleTransform member in FindMembers())
        {
            LayoutSize wish = WishOf(member, axis);
            float most = SetsSize(axis) && wish.Flexible > 0f ? float.MaxValue : wish.Preferred;
            // Clamp throws if the minimum exceeds the maximum, which Layouting.Measure rules out
            // by raising preferred to minimum. For wishes of 50 and 100, a room of 80 gives 80,
            // 200 gives 100 unless flexible, and 30 gives 50, which overflows.
            float size = Math.Clamp(InnerSize(axis), wish.Minimum, most);
            Place(member, axis, StartOf(axis, size), size);
        }
    }

    private LayoutSize MeasureContent(Axis axis)
    {
        List<RectangleTransform> members = FindMembers();
        // Three children have two gaps; Max keeps an empty group from counting minus one.
        float gaps = axis == Direction ? Spacing * Math.Max(0, members.Count - 1) : 0f;
        var total = new Vector3(gaps, gaps, 0f);
        foreach (RectangleTransform member in members)
        {
            var (minimum, preferred, flexible) = WishOf(member, axis);
            var wish = new Vector3(minimum, preferred, flexible);
            total = axis == Direction ? total + wish : Vector3.Max(total, wish);
        }

        return new LayoutSize(total.X, total.Y, total.Z);
    }

    private LayoutSize WishOf(RectangleTransform member, Axis axis)
    {
        float own = member.Size.Along(axis);
        LayoutSize wish = SetsSize(axis) ? Layouting.Measure(member, axis) : new LayoutSize(own, own, 0f);
        // Raises a missing or small share to 1 and leaves a larger one, such as 3, as it is.
        return (axis == Axis.Horizontal ? FillsWidth : FillsHeight)
            ? wish with { Flexible = MathF.Max(wish.Flexible, 1f) }
            : wish;
    }

    private bool SetsSize(Axis axis) => axis == Axis.Horizontal ? SetsWidths : SetsHeights;
}

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayout : LineLayout
{
    private protected override Axis Direction => Axis.Horizontal;
}

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayout : LineLayout
{
    /// <summary>
    /// Place counts vertical starts down from the top edge, so the first child ends up on top.
    /// </summary>
    private protected override Axis Direction => Axis.Vertical;
}
