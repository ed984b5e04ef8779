/*
 * Checks the meshes that text graphics build: where their corners land, what colours they carry,
 * which sprites they show, and how they use the glyph atlas. The constructor puts a canvas in the
 * test world, `Add` hangs a text under it, and the tests read the result through `GetMesh`. The
 * atlas is a system of the world, so texts alive together compete for its pages. Tests that need
 * frames to pass go through `Draw`, which steps the world before it asks for the mesh.
 */
using Engine.UI;

namespace Tesk.Tests.Texts;

public sealed class TextGraphicTests : WorldTest
{
    private readonly Canvas _canvas;

    public TextGraphicTests() => _canvas = RectangleTransform.Create("canvas").Object.Add<Canvas>();

    private static GlyphAtlas Atlas => World.System<GlyphAtlas>();

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1917, 1081, 1f)]
    [InlineData(1280, 720, 1.7f)]
    public void ATextAtRestHasOneTexelOnEachScreenPixel(int width, int height, float scale)
    {
        Screen.Resize(width, height);
        _canvas.Object.Add<CanvasScaler>();
        Text text = Add<Text>("H");
        // A fractional position and scale would leave the corners between pixels unless the text
        // snaps itself to the grid.
        text.Rectangle.AnchoredPosition = new Vector2(10.3f, -7.7f);
        text.Transform.LocalScale = new Vector3(scale);
        Draw(text, frames: 6);

        UIVertex[] quad = text.GetMesh().Vertices.ToArray();
        // Corners 0 and 2 are diagonally opposite, so their difference is the size of the letter's
        // quad.
        Vector2 low = text.Transform.PointToWorld(quad[0].Position).XY, high = text.Transform.PointToWorld(quad[2].Position).XY;
        Assert.InRange(Vector2.Distance(low, Vector2.Round(low)), 0f, 0.01f);
        // The UV span times the page side is the size in texels. A letter 20 texels wide must span
        // 20 units, even at scale 1.7.
        Assert.InRange(Vector2.Distance(high - low, (quad[2].Uv - quad[0].Uv) * GlyphAtlas.PageSide), 0f, 0.01f);
    }

    [Fact]
    public void ShadowsAndOutlinesLieUnderAllLettersAndFadeWithThem()
    {
        Text text = Add<Text>("a b");
        (text.OutlineWidth, text.OutlineColor, text.ShadowOffset, text.ShadowColor) = (2f, Color.Red, -Vector2.UnitY, Color.Blue);
        text.Alpha = 0.5f;
        Color32[] layers = [Color.Blue.WithAlpha(0.5f), Color.Red.WithAlpha(0.5f), Color.White.WithAlpha(0.5f)];
        // Vertex order is drawing order, so the shadow comes first and the letters last. Each
        // layer has 8 corners: two letters of four, and none for the space.
        Assert.Equal(
            layers.SelectMany(color => Enumerable.Repeat(color, 8)),
            text.GetMesh().Vertices.ToArray().Select(corner => corner.Color));
    }

    [Fact]
    public void ASpriteTagShowsItsPictureWhileASheetThatHasItIsAmongTheFallbacks()
    {
        var coins = new SpriteSheet { Sprites = [new Sprite(new Texture(8, 8)) { Name = "coin" }] };
        // One tag asks by name and the other by index, so a found sprite gives two quads, or 8
        // vertices.
        RichText text = Add<RichText>("<sprite name=\"coin\"><sprite=0>");
        text.Sprites = new SpriteSheet();
        Assert.Equal(0, text.GetMesh().VertexCount);

        // Only the fallback list changes here, no property of the text, yet the next mesh must
        // show it.
        text.Sprites.Fallbacks.Insert(0, coins);
        Assert.Equal(8, text.GetMesh().VertexCount);

        text.Sprites.Fallbacks.Remove(coins);
        Assert.Equal(0, text.GetMesh().VertexCount);
    }

    [Fact]
    public void AFullAtlasStartsAfreshButNotOverAndOverForWhatIsOnShow()
    {
        Text steady = Add<Text>("steady"), passing = Add<Text>("");
        passing.FontSize = 300f;
        for (int i = 0; i < 60; i++)
        {
            // Each pass brings two characters not used before, 120 in the whole loop, at a size
            // that fills pages quickly.
            passing.Value = $"{(char)('一' + 2 * i)}{(char)('丁' + 2 * i)}";
            Draw(passing);
            steady.GetMesh().GetRun(0, out Texture? page, out _);
            // `steady` never changes, but its mesh must still point to a living page after the
            // atlas has started afresh.
            Assert.True(page.IsAlive());
            Assert.InRange(Atlas.PageCount, 1, 4);
        }

        Assert.NotEqual(0, Atlas.Generation);
        // These 70 glyphs are wanted at once. Five frames let the atlas settle, and five more must
        // not restart it again.
        passing.Value = string.Concat(Enumerable.Range(0, 70).Select(i => (char)('龍' - i)));
        Draw(passing, frames: 5);
        int generation = Atlas.Generation;
        Draw(passing, frames: 5);
        Assert.Equal(generation, Atlas.Generation);
    }

    [Fact]
    public void NeitherAnUnchangedTextNorACounterOfKnownDigitsAllocates()
    {
        Text steady = Add<Text>("<b>Level</b> 一"), counter = Add<Text>("");
        // The strings are made beforehand, so the loop itself allocates none.
        string[] counts = ["10", "11", "12"];
        // The first run draws each count four times, which fills caches and buffers before the
        // measured run.
        Count();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Count();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Count()
        {
            for (int i = 0; i < 12; i++)
            {
                counter.Value = counts[i % counts.Length];
                Draw(counter);
                steady.GetMesh();
            }
        }
    }

    private T Add<T>(string value) where T : TextGraphic, new() =>
        RectangleTransform.Create("text", _canvas.Transform).Object.Add<T>(text => text.Value = value);

    /// <summary>With no device nothing asks for the mesh, so the test does.</summary>
    private void Draw(TextGraphic text, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
            text.GetMesh();
        }
    }
}
