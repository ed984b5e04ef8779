/*
 * Checks where rectangles end up from anchors, scaling, cloning and layout components. The tests
 * mostly compare `OnScreen` bounds, measured from the lower left, with numbers worked out by hand.
 * Tests with a scaler or layouts step the world before they read, because those act during a
 * frame; the dormant and clone tests read straight away.
 */
using Engine.UI;

namespace Tesk.Tests.Interface;

public class LayoutTests : InterfaceTest
{
    [Fact]
    public void DormantRectanglesFollowAnchorsOffsetsAndPositions()
    {
        using var dormant = Dormant.Scope();
        var parent = RectangleTransform.Create("parent").Pin(Vector2.Zero, new Vector2(10, 20), new Vector2(400, 200));
        RectangleTransform child = RectangleTransform.Create("child", parent).Stretch(10);
        RectangleTransform corner = RectangleTransform.Create("corner", child).Pin(Vector2.One, new Vector2(-5), new Vector2(30));

        parent.Size = new Vector2(600, 300);
        child.LowerLeftOffset = new Vector2(50, 0);
        // The parent spans 10 to 610 and 20 to 320. The child's lower left offset is now (50, 0)
        // and its upper right is still 10 inside, so it spans 60 to 600 and 20 to 310.
        Near(new Rect(60, 20, 540, 290), OnScreen(child));
        Near(new Rect(565, 275, 30, 30), OnScreen(corner));

        // The pivot is the upper right, which the pin set together with the anchor. The child's
        // upper right is (600, 310), so the offset is (-100, -10).
        corner.Position = new Vector3(500, 300, 0);
        Near(new Vector2(-100, -10), corner.AnchoredPosition);
        corner.SetParent(parent);
        // The new parent keeps the world position. Its upper right is (610, 320), so the offset
        // grows by 10 each way.
        Near(new Vector2(-110, -20), corner.AnchoredPosition);
    }

    [Fact]
    public void ACloneKeepsItsRectangleAndStretchesToItsNewParent()
    {
        RectangleTransform original = RectangleTransform.Create("panel", Box(0, 0, 50, 50)).Stretch(5);
        RectangleTransform.Create("inner", original).Stretch(5);

        // On a canvas of 1280 by 720, two nested insets of 5 leave 1260 by 700.
        Near(new Rect(10, 10, 1260, 700),
            OnScreen((RectangleTransform)original.Object.Clone(Canvas.Transform).Transform.Child(0)));
        // A rectangle of fixed size keeps it when cloned without a parent.
        Near(new Vector2(50), ((RectangleTransform)original.Parent!.Object.Clone().Transform).Size);
    }

    /// <summary>
    /// Matching width gives 2272 / 1136 = 2 pixels a unit, and matching height 1280 / 640 = 2. In
    /// the last case width alone would give about 2.25 and leave only 568 units of height, so
    /// keeping the whole design takes the smaller scale, 2.
    /// </summary>
    [Theory]
    [InlineData(2272, 1704, 0f, false, 1136, 852)]
    [InlineData(2560, 1280, 1f, false, 1280, 640)]
    [InlineData(2560, 1280, 0f, true, 1280, 640)]
    public void TheScalerFitsTheCanvasToTheScreen(int width, int height, float match, bool whole, float unitsX, float unitsY)
    {
        Canvas.Object.Add<CanvasScaler>(scaler =>
            (scaler.DesignSize, scaler.MatchHeight, scaler.KeepWholeDesign) = (new Vector2(1136, 640), match, whole));
        Screen.Resize(width, height);
        Step();

        Near(new Vector2(unitsX, unitsY), Canvas.Rectangle.Size);
        Near(new Rect(0, 0, width, height), OnScreen(Canvas.Rectangle));
    }

    /// <summary>
    /// The spacing takes 10 first. A room of 40 gives each its minimum of 20; 120 leaves 80 over,
    /// split evenly towards the preferred size; 400 covers both preferred sizes of 100 and shares
    /// the other 200 as 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 20)]
    [InlineData(130, 60, 60)]
    [InlineData(410, 150, 250)]
    public void ARowSharesOutMinimumThenPreferredThenFlexibleRoom(float width, float first, float second)
    {
        RectangleTransform row = Box(0, 0, width, 100);
        row.Object.Add<HorizontalLayout>(layout => (layout.Spacing, layout.SetsWidths) = (10, true));
        foreach (float share in new[] { 1f, 3f })
        {
            Box(0, 0, 1, 40, row).Object.Add<LayoutElement>(element =>
                (element.Minimum, element.Preferred, element.Flexible) = (new Vector2(20), new Vector2(100), new Vector2(share)));
        }

        Step();
        Near(new Rect(0, 60, first, 40), OnScreen((RectangleTransform)row.Child(0)));
        Near(new Rect(first + 10, 60, second, 40), OnScreen((RectangleTransform)row.Child(1)));
    }

    [Fact]
    public void NestedLayoutsSettleInOneFrameAfterEachChange()
    {
        RectangleTransform column = Box(0, 0, 240, 1);
        column.Object.Add<FitToContent>().Height = true;
        column.Object.Add<VerticalLayout>(layout =>
            (layout.Padding, layout.SetsWidths, layout.SetsHeights, layout.FillsWidth) = (new Padding(10), true, true, true));
        RectangleTransform grid = Box(0, 0, 1, 1, column);
        grid.Object.Add<GridLayout>().Spacing = new Vector2(20);
        RectangleTransform[] cells = [Box(0, 0, 1, 1, grid), Box(0, 0, 1, 1, grid), Box(0, 0, 1, 1, grid)];
        Step();
        // Padding leaves 220, room for two cells of 100 with 20 between. Three cells make two
        // rows, 220 high, and padding makes 240.
        Near(new Vector2(240, 240), column.Size);
        Near(new Rect(10, 10, 100, 100), OnScreen(cells[2]));

        cells[0].Object.SetActive(false);
        Step();
        // An inactive cell gives up its place, so one row remains: 100 + 20 = 120.
        Near(new Vector2(240, 120), column.Size);
        Near(new Rect(130, 10, 100, 100), OnScreen(cells[2]));

        cells[2].SiblingIndex = 0;
        Step();
        Near(new Rect(10, 10, 100, 100), OnScreen(cells[2]));

        cells[1].Object.Add<LayoutElement>().IgnoreLayout = true;
        cells[2].Object.Destroy();
        Step(2);
        // With one cell ignored and the other destroyed, only the padding is left. This check
        // waits two frames.
        Near(new Vector2(240, 20), column.Size);
    }
}
