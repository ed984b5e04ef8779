/*
 * Checks how a particle system is drawn as part of the canvas: sheet animation, sorting, masking,
 * rotation, sprite frames and the cap on size. Effect builds a box with a system, a renderer that
 * supplies the texture, and the graphic, which a script adds and keeps in the global graphic. The
 * tests then change the graphic by script and compare colours in a picture taken of the canvas.
 */
using Engine.UI;
using Tesk.UI;

namespace Tesk.Tests.UI;

public sealed class ParticleGraphicTests : ScriptedCanvasTest
{
    /// <summary>Red and green below, blue and white above.</summary>
    private readonly Texture _tiles = new(2, 2, [Red, Green, Blue, Color.White]) { Filter = TextureFilter.Nearest };

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void ASheetPlaysInRealTimeWhileTheGameStandsStill(string late)
    {
        Effect(system => system.Sheet = new TextureSheet { Columns = 2, Rows = 2 });
        Run($"graphic.fixedTime = {late} Engine.Time.Scale = 0");
        // Samples after 6, 20, 34 and 48 steps fall into the four successive frames of a
        // one-second life. After 62 steps the particle is gone and the black background shows.
        Step(6);
        foreach (Color frame in new[] { Red, Green, Blue, Color.White, Color.Black })
        {
            AssertAt(frame, Shoot(), 15f, 15f);
            Step(14);
        }
    }

    [Fact]
    public void ParticlesAreSortedAndMaskedWithTheInterface()
    {
        Box("Behind", width: 200f).Add<Image>().Color = Green;
        SceneObject window = Box("Window", -50f);
        window.Add<Mask>();
        // The particle is centred at -50 and 160 wide, so it would reach from -130 to 30. The
        // window's mask ends at 0, which leaves green at 10.
        Effect(system => (system.Size, system.Colors) = (160f, [Red]), window.Transform, Texture.White);
        Box("Front", -50f, 0f, 20f, 20f).Add<Image>().Color = Blue;
        Texture picture = Shoot();
        AssertAt(Red, picture, -20f, 0f);
        AssertAt(Green, picture, 10f, 0f);
        AssertAt(Blue, picture, -50f, 0f);
    }

    [Fact]
    public void WorldParticlesStayBehindAndTurnClockwise()
    {
        Effect(system => (system.Space, system.Rotation) = (ParticleSpace.World, 90f));
        // The particle must be born before the box moves, or it would start at the new place.
        Step();
        Run("box('Effect').AnchoredPosition = V2(100, 0)");
        // A clockwise quarter turn carries the red tile from the lower left to the upper left.
        AssertAt(Red, Shoot(), -10f, 10f);

        // The three angles of a turn in space count the other way round.
        Run("graphic.use3dRotation = true");
        AssertAt(Red, Shoot(), 10f, -10f);
    }

    [Fact]
    public void SpriteFramesKeepTheirShape()
    {
        // The sprite is the upper row of the tiles, twice as wide as high. A particle of 40 is
        // therefore 20 high, so y = 5 is blue and y = 15 is outside. The sprite's texture replaces
        // the material's white one.
        Effect(system => system.Sheet = new TextureSheet { Sprites = [new Sprite(_tiles, new Rect(0f, 1f, 2f, 1f))] },
            texture: Texture.White);
        Texture picture = Shoot();
        AssertAt(Blue, picture, -15f, 5f);
        AssertAt(Color.Black, picture, -15f, 15f);
        Assert.Same(_tiles, Run("return graphic.mainTexture"));
    }

    [Fact]
    public void BadSetUpsFallBack()
    {
        Assert.False(Box("Bare").Add<UIParticleSystem>().Enabled);
        // A sheet without columns is reported and then ignored, so the whole texture is drawn with
        // green at the lower right.
        Effect(system => system.Sheet = new TextureSheet { Columns = 0 });
        Assert.Contains("no frames", Assert.Single(TakeErrors()));
        AssertAt(Green, Shoot(), 10f, -10f);
    }

    [Fact]
    public void AFullSystemIsCappedAndAllocatesNothing()
    {
        ParticleSystem full = Effect(system =>
            (system.MaxParticles, system.Bursts, system.Lifetime, system.Size) = (20000, [new Burst(0f, 20000)], 100f, 1f));
        Assert.Equal(0, AllocatedByDrawing(5));
        // Of 20000 live particles 14000 are drawn, with four vertices for each.
        Assert.Equal(4 * 14000, full.Require<UIParticleSystem>().GetMesh().VertexCount);
    }

    /// <summary>One particle 40 wide that lives for a second, unless changed. A script makes it part of the interface.</summary>
    private ParticleSystem Effect(Action<ParticleSystem> configure, Transform? parent = null, Texture? texture = null)
    {
        SceneObject effect = Box("Effect", parent: parent);
        ParticleSystem system = effect.Add<ParticleSystem>(system => (system.Bursts, system.Size) = ([new Burst(0f, 1)], 40f));
        // Runs after the defaults, so a test can override them.
        configure(system);
        effect.Add<ParticleRenderer>().Material = Material.Unlit(texture ?? _tiles);
        Run("graphic = box('Effect').Object:Add(UI.UIParticleSystem)");
        return system;
    }
}
