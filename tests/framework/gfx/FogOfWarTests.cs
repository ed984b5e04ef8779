/*
 * Checks a fog-of-war mask through the picture that a camera renders and through the cells of the
 * image that the mask saves. The constructor adds the mask to the scene and sets it up by script,
 * leaving it in the script global `fog`, on which the later scripts rely. A test then places
 * revealers or reveals by hand, lets time pass, and reads back a screenshot at points found by
 * OnScreen or a cell through Saved. A coordinate x falls into cell (x + 128) / 2, so a cell is 2
 * units wide and the origin lies in cell 64.
 */
namespace Tesk.Tests.Gfx;

/// <summary>The map is 256 units across in 128 cells, around the origin.</summary>
public sealed class FogOfWarTests : ScriptedSceneTest
{
    private readonly WarMask _mask;

    public FogOfWarTests()
    {
        _mask = new SceneObject("fog").Add<WarMask>();
        // The component must exist before the script asks for Instance, and Init must run before
        // the mask can be saved. The bounds are only 120 deep, yet z is counted in the same 2-unit
        // cells as x: a test below finds z = 100 in cell 114.
        Run("fog = Tesk.WarMask.Instance fog:Init(Engine.Bounds(V3(0, 0, 0), V3(256, 50, 120)))");
    }

    [Fact]
    public void ThePictureIsClearInSightDimWhereExploredAndDarkElsewhere()
    {
        Ground(Color.White);
        Camera camera = new SceneObject("camera").Add<Camera>();
        // Pitched down by 55 degrees from a height of 130, the view meets the ground 130 / tan 55
        // = 91 units ahead, at about z = 1, which puts the origin near the middle of the picture.
        camera.Transform.SetPose(new Vector3(0f, 130f, -90f), Quaternion.Euler(55f, 0f, 0f));
        camera.Object.Add<WarMaskEffect>(effect => effect.shader = BuiltIn.Load<Shader>("WarMask"));

        Run("unit = Engine.SceneObject('unit') unit:Add(Tesk.WarMaskRevealer) unit.Transform.Position = V3(-70, 0, -30)");
        StepSeconds(1f);
        // Moving the unit away leaves its first place explored but out of sight, which is the only
        // way to get the dim case.
        Run("unit.Transform.Position = V3(60, 0, 40)");
        StepSeconds(3f);

        Texture picture = Shoot();
        // On white ground the picture shows the mask's own shade: 1 where the unit stands now, 0.2
        // where it stood, and 0.05 at two places where it never was.
        foreach (var (x, z, light) in new[] { (60f, 40f, 1f), (-70f, -30f, 0.2f), (60f, -30f, 0.05f), (-70f, 40f, 0.05f) })
        {
            Vector2 seen = OnScreen(camera, x, z);
            AssertColor(new Color(light, light, light), picture, seen.X, seen.Y);
        }
    }

    /// <summary>Each place is held against itself with the mask switched off, so that the fog alone makes the change.</summary>
    [Fact]
    public void TheBuiltInFogCameraShowsTheMaskThatAScriptMakes()
    {
        Ground(new Color(1f, 0.8f, 0.5f));
        // `camera` is not declared local, so it outlives this script and can be fetched by a later
        // one. The plain picture has to be taken while the mask is off, before anything is
        // revealed.
        Run($"""
            camera = Engine.BuiltIn.Load(Engine.Template, '{WarMaskEffect.CameraTemplate}'):Instantiate():Get(Engine.Camera)
            camera.Transform.Position = V3(0, 130, -90) camera.Transform.EulerAngles = V3(55, 0, 0)
            fog.Enabled = false
            """);
        Texture plain = Shoot();
        // The revealed box is centred on (-70, 40) and reaches 20 units to either side, so that
        // place is explored without being seen; the unit gives sight at (60, -30), and (-70, -30)
        // gets neither.
        Run("""
            fog.Enabled = true
            fog:Reveal(Engine.Bounds(V3(-70, 0, 40), V3(40, 1, 40)))
            unit = Engine.SceneObject('unit') unit:Add(Tesk.WarMaskRevealer) unit.Transform.Position = V3(60, 0, -30)
            """);
        StepSeconds(3f);
        Texture fogged = Shoot();

        var camera = (Camera)Run("return camera")!;
        WarMaskEffect effect = camera.Object.Require<WarMaskEffect>();
        foreach (var (x, z, shade) in new[] { (60f, -30f, Color.White), (-70f, 40f, effect.exploredColor),
            (-70f, -30f, effect.unexploredColor) })
        {
            Vector2 seen = OnScreen(camera, x, z);
            // OnScreen gives fractions of the screen, which are scaled here to pixels of the
            // picture.
            Color ground = plain.GetPixel((int)(seen.X * plain.Width), (int)(seen.Y * plain.Height));
            AssertColor((Color)((Vector4)ground * shade), fogged, seen.X, seen.Y, tolerance: 0.02f);
        }
    }

    /// <summary>
    /// Cell 14 is 28 units away and inside a radius of 30, while cell 15 is exactly 30 away and
    /// outside. With radius 2 only the centre cell is seen, and one blur leaves its neighbour 28,
    /// as 255 / 9 = 28.3 does. Radius 0 shows nothing to blur.
    /// </summary>
    [Theory]
    [InlineData(0, 30f, 14, 255)]
    [InlineData(0, 30f, 15, 0)]
    [InlineData(1, 2f, 1, 28)]
    [InlineData(1, 2f, 2, 0)]
    [InlineData(2, 0f, 0, 0)]
    public void SightIsAStrictDiscSoftenedByTheBlur(int blurs, float radius, int cellsAway, byte visible)
    {
        _mask.blurIterations = blurs;
        new SceneObject("unit").Add<WarMaskRevealer>().range.Y = radius;
        StepSeconds(0.4f);
        // Red and green are both compared, so sight and the explored state must agree after a
        // first look.
        Assert.Equal(new Color32(visible, visible, 0, 0), Saved(64 - cellsAway, 64));
    }

    [Fact]
    public void ARevealerDeletedBeforeTheNextUpdateNeverReveals()
    {
        WarMask.Revealer gone = WarMask.CreateRevealer();
        (gone.active, gone.outer) = (true, 30f);
        WarMask.DeleteRevealer(gone);
        // Twice the time that the other tests need for a revealer to show up, so a late reveal
        // would be noticed too.
        StepSeconds(0.8f);
        Assert.Equal(0, Saved(64, 64).G);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WhatIsRevealedByHandStaysExploredWhateverTheBlur(int blurs)
    {
        _mask.blurIterations = blurs;
        // The box covers x from -134 to -114 and z from -128 to -120. Its part beyond the map is
        // cut off, leaving cells 0 to 6 by 0 to 3, so (6, 3) is explored and (7, 3) is not.
        Run("fog:Reveal(Engine.Bounds(V3(-124, 0, -124), V3(20, 1, 8)))");
        // A radius of 8 is 4 cells, so (68, 64) lies on the rim and stays 0. A radius of 0 still
        // marks the one cell it falls into, (114, 114).
        Run("for i = 1, 2 do fog:Reveal(V3(0, 0, 0), 8, true, 0.75) end fog:Reveal(V3(100, 0, 100), 0, true, 1)");
        // Repeated so that a blur applied again to its own result would show as values drifting
        // from one round to the next.
        for (int update = 0; update < 3; update++)
        {
            StepSeconds(0.3f);
            Assert.Equal([255, 0, 255, 190, 0, 255], new[] { (6, 3), (7, 3), (64, 64), (66, 64), (68, 64), (114, 114) }.Select(
                cell => (int)Saved(cell.Item1, cell.Item2).G));
        }
    }

    [Fact]
    public void ALoadedMapIsSavedAgainAtOnceAndABadOneChangesNothing()
    {
        Run("fog:Reveal(V3(0, 0, 0), 20, false, 0)");
        StepSeconds(0.4f);
        Run("saved = fog:SaveToImage() fog:Init(Engine.Bounds(V3(0, 0, 0), V3(256, 1, 256)))");
        // Init empties the map, which proves that the 255 below comes from the loaded image. No
        // time passes between loading and saving.
        Assert.Equal(0, Saved(64, 64).G);
        Run("fog:LoadFromImage(saved)");
        Assert.Equal(255, Saved(64, 64).G);

        // One image has the wrong size and the other is cut after 60 bytes. Both must be refused
        // before the map is touched, since cell 64 is still explored afterwards.
        Assert.Throws<ArgumentException>(() => _mask.LoadFromImage(new Texture(64, 128).ToPng()));
        Assert.Throws<ArgumentException>(() => _mask.LoadFromImage(_mask.SaveToImage()[..60]));
        StepSeconds(0.4f);
        Assert.Equal(255, Saved(64, 64).G);
        // pcall turns the script error into a returned value, so that its text can be checked.
        Assert.Contains("before Init", (string)Run(
            "local ok, why = pcall(function() Engine.SceneObject('new'):Add(Tesk.WarMask):SaveToImage() end) return why")!);
    }

    private static Vector2 OnScreen(Camera camera, float x, float z) =>
        camera.WorldToScreenPoint(new Vector3(x, 0f, z)).XY / Screen.Size;

    private static void Ground(Color color)
    {
        // The quad is turned by 90 degrees to lie flat at y = 0, and its size of 400 reaches past
        // the 256 units of the map.
        MeshRenderer ground = new SceneObject("ground").Add<MeshRenderer>();
        (ground.Mesh, ground.Material, ground.Transform.LocalScale) =
            (Mesh.UnitQuad, new Material(Shader.Unlit) { Color = color }, new Vector3(400f));
        ground.Transform.SetPose(new Vector3(-200f, 0f, -200f), Quaternion.Euler(90f, 0f, 0f));
    }

    private Color32 Saved(int x, int z) => Texture.Decode(_mask.SaveToImage())!.GetPixel(x, z);
}
