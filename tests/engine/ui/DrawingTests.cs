/*
 * Checks what graphics draw and how rarely they do the work again. The shape tests turn a mesh
 * into a flat list of triangle corners with `CornersOf` and measure it with `BoundsOf` and
 * `AreaOf`. The batching tests call `Rebatched`, which steps a frame and then asks the canvas's
 * batcher whether it had to rebuild. Allocation is measured on the current thread, after enough
 * frames for buffers and animations to settle.
 */
using Engine.UI;

namespace Tesk.Tests.Interface;

public class DrawingTests : InterfaceTest
{
    /// <summary>
    /// Round fills start at the top middle, so a clockwise quarter covers the upper right. At 0.875
    /// the bounds are already the whole box, and only the area shows the missing eighth: 20000 ×
    /// 0.875 = 17500.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Rightwards, 0.25f, 0, 0, 50, 100)]
    [InlineData(FillDirection.Downwards, 0.25f, 0, 75, 200, 25)]
    [InlineData(FillDirection.Clockwise, 0.25f, 100, 50, 100, 50)]
    [InlineData(FillDirection.CounterClockwise, 0.5f, 0, 0, 100, 100)]
    [InlineData(FillDirection.Clockwise, 0.875f, 0, 0, 200, 100)]
    public void AFilledImageCoversItsShare(FillDirection direction, float amount, float x, float y, float width, float height)
    {
        Image image = Box(0, 0, 200, 100).Require<Image>();
        (image.Mode, image.FillDirection, image.FillAmount) = (ImageMode.Filled, direction, amount);

        List<UIVertex> corners = CornersOf(image);
        Near(new Rect(x, y, width, height), BoundsOf(corners));
        Assert.Equal(200 * 100 * amount, AreaOf(corners), 1.0);
        // UVs follow position, so a partial fill crops the picture rather than squeezing it.
        Assert.All(corners, corner => Near(corner.Position.XY / new Vector2(200, 100), corner.Uv));
    }

    /// <summary>
    /// Two borders of 16 need 32. A height of 100 has room for them, but a height of 16 halves them
    /// to 8, in width as well so that corners keep their shape.
    /// </summary>
    [Theory]
    [InlineData(100, 16)]
    [InlineData(16, 8)]
    public void ASlicedBorderKeepsItsShapeAndShrinksOnlyToFit(float height, float corner)
    {
        Image image = Box(0, 0, 200, height).Require<Image>();
        (image.Sprite, image.Mode) = (NewSprite(), ImageMode.Sliced);

        List<UIVertex> corners = CornersOf(image);
        // The first six corners are the two triangles of the lower left piece.
        Near(new Rect(0, 0, corner, corner), BoundsOf(corners[..6]));
        // The border is 16 of 64 texels, so its UV stays 0.25 even when it is drawn smaller.
        Near(new Vector2(0.25f), corners[2].Uv);
        Assert.Equal(200 * height, AreaOf(corners), 1.0);
    }

    [Fact]
    public void GraphicsShareABatchUnlessThatWouldChangeWhatCoversWhat()
    {
        Sprite icon = NewSprite();
        for (int i = 0; i < 10; i++)
        {
            Box(10, 10, 20, 20, Box(i * 100, 0, 90, 90)).Require<Image>().Sprite = icon;
        }

        Assert.True(Rebatched());
        // The ten pairs don't overlap one another, so the plain boxes can go in one batch and the
        // icons above them in a second.
        Assert.Equal(2, Canvas.BatchCount);

        // This plain box covers the icons. Joining the first batch would put it beneath them, so
        // it needs a third.
        Box(0, 0, 1000, 50);
        Assert.True(Rebatched());
        Assert.Equal(3, Canvas.BatchCount);
    }

    [Fact]
    public void AnUnchangedInterfaceRebuildsAndAllocatesNothingEvenUnderAMovingCamera()
    {
        Canvas.Camera = new SceneObject("camera").Add<Camera>();
        RectangleTransform window = Box(0, 0, 300, 300), content = Box(0, 0, 300, 0, window);
        window.Object.Add<Mask>();
        window.Object.Add<ScrollView>().Content = content;
        content.Object.Add<VerticalLayout>();
        content.Object.Add<FitToContent>().Height = true;
        for (int i = 0; i < 10; i++)
        {
            Box(0, 0, 300, 70, content).Object.Add<Button>();
        }

        Counter fills = window.Object.Add<Counter>();
        // The pointer rests over the rows, and two seconds let hover and scrolling come to rest
        // before anything is measured.
        Play(Move(100, 100));
        StepSeconds(2);
        // Tuple items are evaluated from left to right: the first call takes in the pending
        // changes, and the second must find none.
        Assert.Equal((true, false), (Rebatched(), Rebatched()));

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool rebatched = false;
        for (int i = 0; i < 20; i++)
        {
            Canvas.Camera.Transform.Position += new Vector3(0.37f);
            rebatched |= Rebatched();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((false, 1), (rebatched, fills.Count));

        // A fade needs new batches but no new mesh from the graphic; a new size needs both.
        window.Object.Add<CanvasGroup>().Alpha = 0.5f;
        // `Rebatched` runs before `fills.Count` is read, so the count includes that frame.
        Assert.Equal((true, 1), (Rebatched(), fills.Count));
        window.Size *= 2;
        Assert.Equal((true, 2), (Rebatched(), fills.Count));
    }

    [Fact]
    public void AnimatingAMaskedBarAllocatesNothing()
    {
        RectangleTransform window = Box(0, 0, 100, 100), bar = Box(0, 0, 200, 50, window);
        window.Object.Add<Mask>();
        long before = 0;
        for (int i = 0; i < 20; i++)
        {
            // Five passes warm the buffers. The count starts before the sixth resize, so 15 passes
            // are measured, each with a new size.
            before = i == 5 ? GC.GetAllocatedBytesForCurrentThread() : before;
            bar.Size += Vector2.One;
            Rebatched();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Sprite NewSprite() => new(new Texture(64, 64)) { Border = new Vector4(16) };

    private static List<UIVertex> CornersOf(Graphic graphic)
    {
        List<UIVertex> corners = [];
        graphic.GetMesh().GetTriangleList(corners);
        return corners;
    }

    /// <summary>
    /// `Aggregate` without a seed throws on an empty list, so a graphic that draws nothing fails
    /// here.
    /// </summary>
    private static Rect BoundsOf(List<UIVertex> corners) => Rect.FromMinMax(
        corners.Select(corner => corner.Position.XY).Aggregate(Vector2.Min),
        corners.Select(corner => corner.Position.XY).Aggregate(Vector2.Max));

    /// <summary>
    /// Half the length of the cross product is a triangle's area whichever way it winds.
    /// Overlapping triangles count twice, so a matching total also speaks against overlap.
    /// </summary>
    private static float AreaOf(List<UIVertex> corners) =>
        corners.Chunk(3).Sum(t => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Length() / 2);

    private bool Rebatched()
    {
        Step();
        return Canvas.Batcher.Update(Canvas);
    }

    /// <summary>
    /// `Modify` leaves the vertices alone and counts how often the graphic's mesh is built.
    /// </summary>
    private sealed class Counter : MeshEffect
    {
        public int Count { get; private set; }

        public override void Modify(VertexBuilder vertices) => Count++;
    }
}
