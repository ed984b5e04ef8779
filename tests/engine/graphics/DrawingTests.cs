/*
 * Draws small scenes through a real camera and checks single points of the resulting picture,
 * along with triangle counts, uploads and allocations. The constructor sets up one orthographic
 * camera that the tests then adjust; Quad and Sprite place coloured shapes, Shoot gives the
 * picture, and AssertColor reads it at fractions of its width and height, counted from the lower
 * left. A fraction f across lies at world x = (2f - 1) * 16/9, and up at y = 2f - 1, so (0.6,
 * 0.75) is about (0.36, 0.5).
 */
namespace Tesk.Tests.Drawing;

/// <summary>The camera sees x from -16/9 to 16/9 and y from -1 to 1, against blue.</summary>
public sealed class DrawingTests : DrawnTest
{
    private readonly Camera _camera;

    public DrawingTests()
    {
        _camera = new SceneObject("camera").Add<Camera>();
        (_camera.IsOrthographic, _camera.OrthographicSize, _camera.Background, _camera.Near, _camera.Far) =
            (true, 1f, Color.Blue, 0f, 10f);
        // With near 0 and far 10 the view reaches from z = -5 to z = 5, so things at z = 0 lie
        // exactly halfway in depth.
        _camera.Transform.Position = Vector3.Back * 5f;
    }

    [Fact]
    public void NearHidesFarBacksAreCulledAndMirroredFrontsAreNot()
    {
        Quad(Color.Red, Vector3.Zero);
        // Covers 0 to 2 on both axes behind the red quad, so it shows only beyond x = 1, as at 0.9
        // across.
        Quad(Color.Green, new Vector3(0f, 0f, 1f)).Transform.LocalScale = new Vector3(2f);
        // The negative scale reverses the winding of the triangles, yet the quad still faces the
        // camera and has to be drawn, from x = -1 to 0.
        Quad(Color.Yellow, Vector3.Zero).Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // The half turn shows its back and swings it to x from -1 to 0, below the middle, where
        // the background must remain.
        Quad(Color.White, Vector3.Down).Transform.EulerAngles = new Vector3(0f, 180f, 0f);

        Texture picture = Shoot();
        AssertColor(Color.Red, picture, 0.6f, 0.75f);
        AssertColor(Color.Green, picture, 0.9f, 0.75f);
        AssertColor(Color.Yellow, picture, 0.4f, 0.75f);
        AssertColor(Color.Blue, picture, 0.4f, 0.25f);
    }

    [Theory]
    [InlineData(6f, true)]
    [InlineData(4f, false)]
    public void ADistantStandInTakesTheMeshsPlaceAndMayBeEmpty(float distantFrom, bool isSeen)
    {
        MeshRenderer quad = Quad(Color.Red, Vector3.Zero).Require<MeshRenderer>();
        (quad.DistantMesh, quad.DistantFrom) = (new Mesh(), distantFrom);
        AssertColor(isSeen ? Color.Red : Color.Blue, Shoot(), 0.6f, 0.75f);
    }

    [Fact]
    public void ScreenPointsAgreeWithWhatIsDrawnAndWhatIsOutOfViewIsNotSent()
    {
        (_camera.IsOrthographic, _camera.Near, _camera.AntiAliasing) = (false, 0.3f, false);
        _camera.Transform.EulerAngles = new Vector3(10f, -20f, 5f);
        var middle = new Vector3(-2.5f, 0.5f, 1f);
        Quad(Color.Red, middle - new Vector3(0.5f, 0.5f, 0f));
        // One quad lies behind the camera and the next far off to the side; neither may add to the
        // triangle count.
        Quad(Color.Red, new Vector3(0f, 0f, -9f));
        Quad(Color.Red, new Vector3(30f, 0f, 0f));

        Vector3 onScreen = _camera.WorldToScreenPoint(middle);
        AssertColor(Color.Red, Shoot(), onScreen.X / Width, onScreen.Y / Height);
        // One quad is two triangles, so only the first was sent.
        Assert.Equal(2, Graphics.Triangles);
        // The way back works because the screen point carries the depth as well as the pixel.
        Near.Equal(middle, _camera.ScreenToWorldPoint(onScreen));
        Ray ray = _camera.ScreenPointToRay(onScreen.XY);
        Near.Equal(middle, ray.At(Vector3.Distance(ray.Origin, middle)), 0.001f);
    }

    /// <summary>
    /// The ground's upper left quarter is cut by its child mask. Green is nearer to the camera but
    /// sorts below the group, so it shows only through the hole, and being outside the group it is
    /// not cut itself. The clone brings its own mask and has no green behind it, so its hole shows
    /// blue.
    /// </summary>
    [Fact]
    public void AMaskCutsOnlyItsOwnGroupAlsoInACloneAndFollowsRepainting()
    {
        SpriteRenderer ground = Sprite(Color.Red, new Vector3(-0.9f, 0f, 0f));
        ground.Masking = SpriteMasking.OutsideMasks;
        ground.Object.Add<SortingGroup>().SortingOrder = 1;
        var hole = new Texture(2, 2) { Filter = TextureFilter.Nearest };
        // Only this texel is opaque. Row 1 is the upper one, and at 2 pixels per unit the mask
        // covers exactly the ground's unit square.
        hole.SetPixel(0, 1, Color.White);
        new SceneObject("hole", ground.Transform).Add<SpriteMask>().Sprite = new Sprite(hole, pixelsPerUnit: 2f);
        ground.Object.Clone().Transform.Position = new Vector3(0.9f, 0f, 0f);
        Sprite(Color.Green, ground.Transform.Position + Vector3.Back).Masking = SpriteMasking.OutsideMasks;

        Texture picture = Shoot();
        AssertColor(Color.Green, picture, 0.17f, 0.6f);
        AssertColor(Color.Red, picture, 0.17f, 0.4f);
        AssertColor(Color.Blue, picture, 0.68f, 0.6f);
        AssertColor(Color.Red, picture, 0.68f, 0.4f);

        hole.SetPixel(0, 0, Color.White);
        // The texture has already been drawn from, so the new texel has to be announced before the
        // next picture can use it. It opens the lower left quarter too.
        hole.MarkChanged(0, 1);
        AssertColor(Color.Blue, Shoot(), 0.68f, 0.4f);
    }

    /// <summary>
    /// The shader puts the picture's red into red and the depth into green. The quad gives 1 and
    /// 5/10 = 0.5; the background gives no red and the full depth of 1. A flipped picture would
    /// swap the two points.
    /// </summary>
    [Fact]
    public void AnImageEffectGetsThePictureUprightWithItsDepth()
    {
        Quad(Color.Red, Vector3.Zero);
        _camera.Object.Add<Effect>().Material = new Material(new Shader("""
            #include "image.glsl"
            #ifdef FRAGMENT
            uniform sampler2D _CameraDepthTexture;
            void main() { o_color = vec4(texture(_MainTex, v_uv).r, texture(_CameraDepthTexture, v_uv).r, 0.0, 1.0); }
            #endif
            """));

        Texture picture = Shoot();
        AssertColor(new Color(1f, 0.5f, 0f), picture, 0.6f, 0.75f);
        AssertColor(new Color(0f, 1f, 0f), picture, 0.6f, 0.25f);
    }

    [Fact]
    public void CamerasStackInOrderAndOneRenderedByHandShowsThroughItsTexture()
    {
        Quad(Color.Red, Vector3.Zero).Object.Layer = 3;
        // The first camera now draws nothing but its blue background, so any red must come from
        // the second, which clears only depth and keeps what lies beneath.
        _camera.CullingMask = 0;
        Camera front = new SceneObject("front").Add<Camera>(camera => camera.CopyFrom(_camera));
        (front.Clear, front.Order, front.CullingMask) = (CameraClear.Depth, 1f, Layers.Mask(3));
        AssertColor(Color.Red, Shoot(), 0.6f, 0.75f);

        (front.Enabled, front.Clear, front.Background, front.Target) =
            (false, CameraClear.Color, Color.Green, new RenderTexture(64, 36));
        // The disabled camera is rendered by the hook just before the main one, and its target
        // then replaces the main picture. Green at the lower point proves that, since the main
        // background is blue.
        _camera.Object.Add<Effect>().Instead = front;
        Texture picture = Shoot();
        AssertColor(Color.Red, picture, 0.6f, 0.75f);
        AssertColor(Color.Green, picture, 0.6f, 0.25f);
    }

    /// <summary>
    /// The light travels equally right and inward, so on the wall one unit behind the flag the
    /// shadow falls one unit to the right. The flag covers x from -1 to 0 and its shadow 0 to 1,
    /// which puts 65% across in shadow at the upper point and in light at the lower.
    /// </summary>
    [Fact]
    public void ASkinnedMeshFollowsItsBoneIntoViewAndCastsAShadow()
    {
        Atmosphere air = new SceneObject("sun").Add<Atmosphere>();
        (air.ShadowDistance, air.Transform.EulerAngles, _camera.Clear) = (8f, new Vector3(0f, 45f, 0f), CameraClear.Color);
        MeshRenderer wall = Quad(Color.White, new Vector3(-3f, -3f, 1f));
        (wall.Material, wall.Transform.LocalScale) = (Material.Lit(Color.Grey), new Vector3(6f));

        var mesh = new Mesh(Mesh.UnitQuad.Vertices.Span, Mesh.UnitQuad.Indices.Span) { BindPoses = [Matrix4x4.Identity] };
        // All four corners follow bone 0 with full weight.
        mesh.Skin.Assign([.. Enumerable.Repeat(new BoneWeights(Vector4.UnitX, 0), 4)]);
        SkinnedMeshRenderer flag = new SceneObject("flag").Add<SkinnedMeshRenderer>();
        // Far out of view: culling by the renderer's own place instead of the bone's would lose
        // the flag.
        flag.Transform.Position = new Vector3(50f, 0f, 0f);
        (flag.Mesh, flag.Material, flag.Bones) =
            (mesh, Material.Unlit(null, BlendMode.Opaque, Color.Red), [new SceneObject("bone").Transform]);
        flag.Bones[0].Position = Vector3.Left;

        Texture picture = Shoot();
        AssertColor(Color.Red, picture, 0.35f, 0.75f);
        Assert.True(
            picture.GetPixel(Width * 65 / 100, Height * 3 / 4).R < picture.GetPixel(Width * 65 / 100, Height / 4).R - 0.1f);
    }

    [Fact]
    public void ParticlesAndLinesAreDrawnWithoutAllocating()
    {
        ParticleSystem system = new SceneObject("dust")
            .Add<ParticleSystem>(dust => (dust.Loop, dust.Rate, dust.Lifetime, dust.Size) = (true, 120f, 0.2f, 0.4f));
        system.Colors = [Color.Yellow];
        system.Object.Add<ParticleRenderer>();
        // The line runs right along y = 0.5, then down along x = 1; one point is checked on each
        // stretch.
        LineRenderer line = new SceneObject("line").Add<LineRenderer>();
        (line.Points, line.Width, line.Tint) = ([new(-1f, 0.5f, 0f), new(1f, 0.5f, 0f), new(1f, -1f, 0f)], 0.2f, Color.Green);
        StepSeconds(0.5f);

        Texture picture = Shoot();
        AssertColor(Color.Yellow, picture, 0.5f, 0.5f);
        AssertColor(Color.Green, picture, 0.5f, 0.75f);
        AssertColor(Color.Green, picture, 0.78f, 0.25f);
        Assert.Equal(0, AllocatedByDrawing(30));
    }

    [Fact]
    public void ABrokenShaderIsLoggedOnceAndTheRestIsDrawn()
    {
        Quad(Color.Green, Vector3.Left).Material = new Material(new Shader("nonsense") { Name = "broken" });
        Quad(Color.Red, Vector3.Zero);
        // The first of two pictures: the compile error must not be logged again by the second.
        Shoot();
        AssertColor(Color.Red, Shoot(), 0.6f, 0.75f);
        Assert.Contains("'broken' does not compile", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void PngKeepsEveryChannelAndTheRowOrderAndDamageGivesNothing()
    {
        // The first pixel has alpha 0 but must keep its colour. Rows run from the bottom up, so
        // the second pixel ends up as the PNG's top row, which is where the other decoder looks.
        var texture = new Texture(1, 2, [new Color32(10, 20, 30, 0), new Color32(200, 100, 50, 128)]);
        byte[] png = texture.ToPng();
        Assert.Equal(texture.Pixels.ToArray(), Texture.Decode(png)!.Pixels.ToArray());
        using var decoded = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal(128, decoded.GetPixel(0, 0).Alpha);
        // The closing chunk of a PNG takes 12 bytes, so cutting 24 also damages the chunk before
        // it.
        Assert.Null(Texture.Decode(png.AsSpan(0, png.Length - 24)));
        Assert.Null(Texture.Decode([1, 2, 3]));
    }

    [Fact]
    public void ALoadedScenesHiddenThingsAndTemplatesAreDrawnUnseenOnceAndEveryUnpackedPictureIsUploadedInTheNextFrame()
    {
        string path = Path.Combine(Folder, "room");
        using (Dormant.Scope())
        {
            SpriteRenderer drawer = Sprite(Color.Red, Vector3.Zero);
            // Each call of Opaque makes a new texture, so an upload found later cannot stem from a
            // shared one.
            drawer.Sprite = new Sprite(Opaque(), pixelsPerUnit: 1f);
            drawer.Object.SetActive(false);
            drawer.Object.Clone(drawer.Transform);
            SpriteRenderer kept = Sprite(Color.Red, Vector3.Zero);
            kept.Sprite = new Sprite(Opaque(), pixelsPerUnit: 1f);
            var holder = new SceneObject("holder");
            (holder.Add<Holder>().Kept, holder.Require<Holder>().Picture) = (new Template(kept.Object), new Texture(2, 2));
            new BundleWriter("room").Add(new SceneAsset("room", drawer.Object, holder)).Add("unused", new Texture(2, 2))
                .Save(path);
        }

        Bundle bundle = Bundle.LoadFile(path)!;

        Scene room = Scenes.Load("room", additive: true)!;
        Texture picture = Shoot();
        // Three sprites are hidden, but the drawer and its clone share a picture; four triangles
        // are two quads.
        Assert.Equal(4, Graphics.Triangles);
        foreach (var (x, y) in new[] { (0.5f, 0.5f), (0.55f, 0.6f), (0.2f, 0.2f) })
        {
            AssertColor(Color.Blue, picture, x, y);
        }

        Holder copy = room.Roots.Single(root => root.Name == "holder").Require<Holder>();
        Assert.All(
            [room.Roots.Single(root => root.Name == "sprite").Require<SpriteRenderer>().Sprite!.Texture,
                copy.Kept!.Root.Require<SpriteRenderer>().Sprite!.Texture, copy.Picture!],
            texture => Assert.NotNull(texture.DeviceCopy));
        Texture unused = bundle.Load<Texture>("unused")!;
        // Loaded after the picture was taken, so it waits for the next frame to be uploaded. That
        // frame draws no triangles, since the hidden things have had their turn.
        Assert.Null(unused.DeviceCopy);
        Shoot();
        Assert.Equal(0, Graphics.Triangles);
        Assert.NotNull(unused.DeviceCopy);

        static Texture Opaque() => new(2, 2, [Color32.White, Color32.White, Color32.White, Color32.White]);
    }

    /// <summary>
    /// The unit quad grows right and up from its position, so corner is its lower left.
    /// </summary>
    private static MeshRenderer Quad(Color color, Vector3 corner)
    {
        MeshRenderer quad = new SceneObject("quad").Add<MeshRenderer>();
        (quad.Mesh, quad.Material, quad.Transform.Position) =
            (Mesh.UnitQuad, new Material(Shader.Unlit) { Color = color }, corner);
        return quad;
    }

    private static SpriteRenderer Sprite(Color color, Vector3 middle)
    {
        SpriteRenderer sprite = new SceneObject("sprite").Add<SpriteRenderer>();
        (sprite.Sprite, sprite.Tint, sprite.Transform.Position) = (new Sprite(Texture.White, pixelsPerUnit: 1f), color, middle);
        return sprite;
    }

    /// <summary>
    /// Carries a template and a picture through the bundle; no renderer shows the picture.
    /// </summary>
    private sealed class Holder : Component
    {
        public Template? Kept;
        public Texture? Picture;
    }

    /// <summary>
    /// Serves two tests: with Material it filters the camera's picture, with Instead it swaps in
    /// another camera's.
    /// </summary>
    private sealed class Effect : Component, ICameraHook, IImageEffect
    {
        public Material? Material { get; set; }
        public Camera? Instead { get; set; }

        public void OnBeforeRender() => Instead?.Render();

        public void OnImage(RenderTexture source, RenderTexture? destination) =>
            Graphics.Blit(Instead?.Target ?? source, destination, Material);
    }
}
