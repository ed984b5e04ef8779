/*
 * Renders two yellow squares and reads pixels back to check background effects, outlines, blur,
 * light probes, light maps and material lists. The constructor sets up the camera and squares; a
 * test adds components, often steps a frame so that they start, runs a script against them and
 * takes a picture. Tests of outline and blur go through ThroughTexture, which shows the camera's
 * output on a canvas. A few tests read layers or material values directly and take no picture.
 */
using Engine.UI;
using Tesk.Gfx;

namespace Tesk.Tests.Gfx;

/// <summary>
/// The camera sees y from -1 to 1: "left" and "right" are unit squares either side of the middle, against black.
/// </summary>
public sealed class CameraEffectTests : ScriptedSceneTest
{
    /// <summary>
    /// Shares of the picture's width that fall inside each square, near its middle.
    /// </summary>
    private const float Left = 0.3f;
    private const float Right = 0.7f;

    private readonly Camera _camera;
    private readonly MeshRenderer _left;
    private readonly MeshRenderer _right;

    public CameraEffectTests()
    {
        _camera = new SceneObject("camera").Add<Camera>(camera => (camera.IsOrthographic, camera.OrthographicSize) = (true, 1f));
        _camera.Transform.Position = Vector3.Back * 5f;
        (_left, _right) = (Square("left", -1.2f), Square("right", 0.2f));
    }

    /// <summary>
    /// The left square is yellow, (1, 1, 0). Gray gives 0.299 + 0.587 = 0.886. The tint multiplies
    /// by the colour the director started with, giving (0.5, 0.25, 0); the red assigned later would
    /// have given (1, 0, 0). With the background switched off, yellow stays as it is.
    /// </summary>
    [Theory]
    [InlineData("director:SetGray(true)", 0.886f, 0.886f, 0.886f)]
    [InlineData("director.background = Engine.Color.Red director:SetEnable(true)", 0.5f, 0.25f, 0f)]
    [InlineData("director:SetGray(true) director:SetBackground(false)", 1f, 1f, 0f)]
    public void TheBackgroundIsProcessedAndTheFrontLayerLeftAlone(string script, float red, float green, float blue)
    {
        // On the front layer, this square must stay yellow in all three cases.
        _right.Object.Layer = Layers.Frontend;
        _camera.Object.Add<CameraDirector>().background = new Color(0.5f, 0.25f, 1f);
        Step();
        Run($"director = find('camera', Tesk.Gfx.CameraDirector) {script}");

        Texture picture = Shoot();
        AssertColor(new Color(red, green, blue), picture, Left, 0.5f);
        AssertColor(new Color(1f, 1f, 0f), picture, Right, 0.5f);
        Assert.Equal("RT0 nil", Run("return director:GetRenderTexture(0).Name .. ' ' .. tostring(director:GetRenderTexture(2))"));
    }

    [Fact]
    public void MarkedObjectsAreOutlinedInTheirColourAndGetTheirLooksBack()
    {
        // Kept to show at the end that drawing the outline only borrows the renderer's material
        // and layer.
        Material? own = _left.Material;
        // The table starts at key 0, so left gets colour 0 and right colour 1. Left then gets a
        // second item, which must not spoil the restoring of its looks.
        Run("""
            for color, name in pairs { [0] = 'left', 'right' } do Engine.SceneObject.Find(name):Add(Tesk.Gfx.CameraBaseOutlineItem).color = color end
            Engine.SceneObject.Find('left'):Add(Tesk.Gfx.CameraBaseOutlineItem)
            """);
        Texture picture = ThroughTexture("director.blur = false director:SetOutlineThickness(6, 0.5)");

        // The squares end at 0.75 of the height: 0.765 lies in the line, 0.8 beyond it, and 0.74
        // inside the square, which keeps its own yellow.
        AssertColor(Color.Red, picture, Left, 0.765f);
        AssertColor(Color.Green, picture, Right, 0.765f);
        AssertColor(Color.Black, picture, Left, 0.8f);
        AssertColor(new Color(1f, 1f, 0f), picture, Left, 0.74f);
        Assert.Equal((own, Layers.Default), (_left.Material, _left.Object.Layer));
    }

    /// <summary>
    /// An item on layer 5 marks only the child on layer 5, while one on the default layer 0 marks
    /// both.
    /// </summary>
    [Theory]
    [InlineData(5, "five")]
    [InlineData(0, "zero five")]
    public void AnItemOffTheDefaultLayerMarksOnlyTheRenderersOnItsOwn(int layer, string marked)
    {
        var item = new SceneObject("item") { Layer = layer };
        foreach (var (name, on) in new[] { ("zero", 0), ("five", 5) })
        {
            new SceneObject(name, item.Transform) { Layer = on }.Add<MeshRenderer>();
        }

        CameraBaseOutlineItem outline = item.Add<CameraBaseOutlineItem>();
        outline.Bind(Layers.Outline, [Material.Unlit()]);
        Assert.Equal(marked, string.Join(' ', Layered().Where(child => child.Layer == Layers.Outline).Select(child => child.Name)));
        outline.Unbind(Layers.Outline);
        // Each child gets its own former layer back, not the item's.
        Assert.Equal([0, 5], Layered().Select(child => child.Layer));

        IEnumerable<SceneObject> Layered() => item.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Object);
    }

    /// <summary>
    /// Scaled, the line is thickness * height / 360 pixels: 1.25 gives 2.5 at 720 and 3 at 864. At
    /// 300 the result is one pixel, not the 5 of that formula. Unscaled, the thickness is the pixel
    /// count. The share is pixels divided by height.
    /// </summary>
    [Theory]
    [InlineData(300, true, 6f, 1f / 300f)]
    [InlineData(720, true, 1.25f, 2.5f / 720f)]
    [InlineData(864, true, 1.25f, 3f / 864f)]
    [InlineData(300, false, 6f, 6f / 300f)]
    public void TheLineIsAShareOfTheScreensHeightAndItsColoursAreSquared(
        int height, bool scaleWithScreenSize, float thickness, float share)
    {
        Screen.Resize(640, height);
        CameraBaseOutline outline = new SceneObject("outline").Add<CameraBaseOutline>(outline =>
            (outline.scaleWithScreenSize, outline.lineThickness, outline.lineColor0) =
            (scaleWithScreenSize, thickness, new Color(0.5f, 0.5f, 0.5f)));
        Assert.Equal(share, outline.OutlineBlitMaterial.GetFloat("_LineThickness"), 1e-6f);
        // Colour slot 0 is read from the shader's _LineColor1, as 0.5 * 0.5 = 0.25.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), outline.OutlineBlitMaterial.GetColor("_LineColor1"));
    }

    [Theory]
    [InlineData(1f, 0.15f, 0.45f)]
    [InlineData(0f, 0f, 0.01f)]
    public void TheBlurSpreadsAnEdgeBothWaysByItsInterpolation(float interpolation, float least, float most)
    {
        _camera.Object.Add<CameraBaseBlur>().iterations = 3;
        Texture picture = ThroughTexture($"director.outline = false director:SetBlurInterpolation({interpolation})");
        // Both points are black without blur: this one is two pixels past the left square's edge,
        // the next in the gap between the squares, whose edges lie Height / 10 pixels from the
        // middle. Together they show vertical and horizontal spread.
        Assert.InRange(picture.GetPixel((int)(Left * Width), Height * 3 / 4 + 2).R, least, most);
        Assert.InRange(picture.GetPixel(Width / 2 + 15, Height / 2).R, least, most);
    }

    [Fact]
    public void ProbesAreInterpolatedForScriptsAndMeshesAndABakedLightMapTakesTheirPlace()
    {
        const string sample =
            "local c = Tesk.Gfx.LightProbeUtil.SampleLightProbe(V3(0, 0, 0), nil, V3.Up) return c.R .. ' ' .. c.G .. ' ' .. c.B";
        // Without probes the sample is white.
        Assert.Equal("1 1 1", Run(sample));

        // Indices are colour channel, then coefficient. The sample point is halfway between the
        // probes, so red and blue are 1 / 2; green is the upward term, 0.5 / 2 = 0.25 for a normal
        // pointing up.
        var probes = new LightProbe[2];
        (probes[0][0, 0], probes[1][2, 0], probes[1][1, 1]) = (1f, 1f, 0.5f);
        new SceneObject("probes")
            .Add<LightProbeGroup>(group => (group.Positions, group.Probes) = ([new(-0.7f, 0f, 0f), new(0.7f, 0f, 0f)], probes));
        Assert.Equal("0.5 0.25 0.5", Run(sample));

        // The sun shines towards the camera, onto the squares' backs, so the left square shows
        // only the red of the probe at its middle.
        new SceneObject("sun").Add<Atmosphere>().Transform.Forward = Vector3.Back;
        _left.Material = _right.Material = Material.Lit();
        AssertColor(Color.Red, Shoot(), Left, 0.5f);

        var baked = new SceneData
        {
            lightmaps = [new Texture(2, 1, [new Color32(0, 128, 0), new Color32(0, 0, 64)]) { Filter = TextureFilter.Nearest }],
        };
        new SceneObject("baked").Add<SceneOptimizerResources>(resources => resources.data = baked);
        _left.Object.Add<SceneOptimizerBlock>(block => block.lightmapIndex = 0);
        _right.LightMapIndex = 0;
        // A block without an index of its own undoes the index set just before, so the right
        // square shows its probe's full blue, not the map's half blue.
        _right.Object.Add<SceneOptimizerBlock>();
        Texture picture = Shoot();
        AssertColor(Color.Green, picture, Left - 0.08f, 0.5f);
        AssertColor(new Color(0f, 0f, 0.5f), picture, Left + 0.08f, 0.5f);
        AssertColor(Color.Blue, picture, Right, 0.5f);
    }

    /// <summary>
    /// Positions count from one, so 2 is blue while 0 and 3 are ignored. Use by name needs rename,
    /// but Get finds a material by name without it.
    /// </summary>
    [Theory]
    [InlineData("list:Use(2)", true)]
    [InlineData("list:Use(0) list:Use(3) list:Use('blue')", false)]
    [InlineData("list.rename = true list:Use('blue')", true)]
    [InlineData("find('left', Engine.MeshRenderer).Material = list:Get('blue')", true)]
    public void AListedMaterialIsPutOnByPositionOrIfAllowedByName(string script, bool changes)
    {
        _left.Object.Add<RendererMaterialList>().items =
            [new() { name = "none" }, new() { name = "blue", material = Material.Unlit(color: Color.Blue) }];
        Run($"list = find('left', Tesk.RendererMaterialList) {script}");
        AssertColor(changes ? Color.Blue : new Color(1f, 1f, 0f), Shoot(), Left, 0.5f);
    }

    private static MeshRenderer Square(string name, float left)
    {
        MeshRenderer square = new SceneObject(name).Add<MeshRenderer>();
        (square.Mesh, square.Material) = (Mesh.UnitQuad, new Material(Shader.Unlit) { Color = new Color(1f, 1f, 0f) });
        square.Transform.Position = new Vector3(left, -0.5f, 0f);
        return square;
    }

    /// <summary>
    /// Shows the camera's texture across a canvas, so the picture holds the finished effect. The
    /// components are added and stepped once before the script looks up the director.
    /// </summary>
    private Texture ThroughTexture(string script)
    {
        _camera.Target = new RenderTexture(Width, Height);
        _camera.Object.Add<CameraOutlineDirector>();
        // Makes thickness a plain pixel count, whatever the screen's height.
        _camera.Object.Add<CameraBaseOutline>().scaleWithScreenSize = false;
        RectangleTransform view =
            RectangleTransform.Create("view", RectangleTransform.Create("canvas").Object.Add<Canvas>().Transform);
        view.Stretch().Object.Add<RawImage>().Texture = _camera.Target;
        Step();
        Run($"director = find('camera', Tesk.Gfx.CameraOutlineDirector) {script}");
        return Shoot();
    }
}
