/*
 * Works in whole cells. ColumnsInUse takes the number of columns from the width unless Columns
 * sets it, and both Measure and Arrange build on that number. The rows follow from it, so the
 * width must be settled before heights are measured.
 */
namespace Engine.UI;

/// <summary>Gives its children equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>Keeps a row that fits exactly from losing a cell to rounding.</summary>
    private const float FitTolerance = 0.01f;

    [Authored]
    public Vector2 CellSize { get; set => SetLayoutValue(ref field, value); } = new(100f);

    [Authored]
    public Vector2 Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>0 takes as many as fit the width.</summary>
    [Authored]
    public int Columns { get; set => SetLayoutValue(ref field, value); }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// The last cell needs no gap after it, hence the added Spacing: 320 of width with cells of 100
    /// and gaps of 10 gives 330 / 110, so 3.
    /// </summary>
    private int ColumnsInUse =>
        Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize(Axis.Horizontal) + Spacing.X + FitTolerance) / Pitch.X));

    public override LayoutSize Measure(Axis axis)
    {
        int count = FindMembers().Count;
        // With free columns the grid can shrink to one cell and prefers a single row.
        if (axis == Axis.Horizontal && Columns <= 0)
        {
            return new LayoutSize(Padding.Total(axis) + CellSize.X, Padding.Total(axis) + LengthOf(axis, count));
        }

        float length = Padding.Total(axis) + LengthOf(axis, CellsAlong(axis, count));
        return new LayoutSize(length, length);
    }

    internal override void Arrange(Axis axis)
    {
        List<RectangleTransform> members = FindMembers();
        int columns = ColumnsInUse;
        float start = StartOf(axis, LengthOf(axis, CellsAlong(axis, members.Count)));
        for (int i = 0; i < members.Count; i++)
        {
            int cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(members[i], axis, start + cell * Pitch.Along(axis), CellSize.Along(axis));
        }
    }

    private int CellsAlong(Axis axis, int count) =>
        axis == Axis.Horizontal ? Math.Min(count, ColumnsInUse) : Maths.CeilToInt((float)count / ColumnsInUse);

    /// <summary>
    /// Drops the gap after the last cell; with no cells that would be negative, so it stops at 0.
    /// </summary>
    private float LengthOf(Axis axis, int cells) => MathF.Max(0f, cells * Pitch.Along(axis) - Spacing.Along(axis));
}
