/*
 * Plays the built levels inside the test's own world and judges them by the events they send to
 * their host. Open loads a level and registers the test as that host, which fills _keys; Fire or
 * direct calls on the game then act on it, and stepping time lets the outcome arrive. The tests
 * cover a quiet start, recorded playthroughs, the rules for winning and losing, the panels, the
 * language and the launcher. Since _keys starts empty with each Open, an expected list covers one
 * opening of a level.
 */
using Engine.UI;
using MiniGameKit;
using Tesk.Desktop;
using Tovark;

namespace Tesk.Tests.MiniGames;

/// <summary>The built game in a world of its own, with the test as its host.</summary>
public sealed class TovarkTests : WorldTest
{
    /// <summary>Real seconds from a result to its panel, and a little.</summary>
    private const float PanelWait = 2.1f;

    /// <summary>
    /// Event keys in order of arrival, so comparing the whole list also catches a result sent
    /// twice.
    /// </summary>
    private readonly List<string> _keys = [];

    public TovarkTests() => BuiltBundles.Load("tovark");

    protected override bool IsReport(string message) => Destruction.IsOutlineReport(message);

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, Const.LevelCount)];

    private static GameMgr Game => GameMgr.Instance;

    /// <summary>
    /// Looked up on each use, because loading a level replaces its objects.
    /// </summary>
    private static Player Shooter => Game.m_scene.GetInChildren<Player>()!;

    private static List<Enemy> Enemies => Game.m_scene.GetAllInChildren<Enemy>();

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryoneStandsStillUntilTheFirstShotAndAShotIntoTheSkyHarmsNobody(int level)
    {
        Open(level);
        var places = Game.m_scene.GetAllInChildren<Body2D>().ConvertAll(body => (Body: body, At: body.Transform.Position));
        StepSeconds(10f);
        Assert.All(places, place => Near.Equal(place.At, place.Body.Transform.Position, 0.15f));
        Assert.All(Enemies, enemy => Assert.True(enemy.Transform.Require("Enemy_Idle").Object.ActiveSelf));

        // On flipped levels the shot is mirrored: 180 - 125 = 55 degrees.
        Fire(Const.FlipX[level] ? 55f : 125f);
        StepSeconds(10f);
        Assert.Empty(_keys);
        Assert.Equal(0, AllocatedBy(30));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void APlaythroughStillWinsWithItsAimADegreeOff(int level)
    {
        foreach (float error in (float[])[-1f, 1f])
        {
            Open(level);
            // Open has already run one frame, so the recording's zero lies one frame back.
            int began = Time.Frame - 1;
            Vector2 shooter = Camera.Main!.WorldToScreenPoint(Shooter.Transform.Position).XY;
            foreach (ReplayStep step in Replay.Load(Repository.PathOf($"tests/playthroughs/tovark/{level}.txt")).Steps)
            {
                // Steps up to the recorded moment counted from the start, not from the previous
                // entry, so rounding to frames does not add up.
                Step((int)Math.Round(step.Seconds / FrameTime) - (Time.Frame - began));
                // Recorded heights count from the top of the screen and the shooter's from the
                // bottom, hence the flip. Turning the point about the shooter changes the aim but
                // not the length of the pull.
                Vector2 point = shooter + (step.Point.WithY(Screen.Height - step.Point.Y) - shooter).Rotated(error);
                Input.Enqueue(step.Action switch
                {
                    ReplayAction.Down => InputEvent.Down(point),
                    ReplayAction.Up => InputEvent.Up(point),
                    _ => InputEvent.Move(point),
                });
            }

            StepSeconds(4f);
            Assert.Equal([GameEvent.BattleSuccess], _keys);
        }
    }

    [Fact]
    public void ThreeMissesLoseAndSkipComesLateAndOpensTheSuccessPanel()
    {
        Open(4);
        StepSeconds(0.5f);
        // The fourth shot comes after the bullets are spent and must not count, so the index stays
        // at 3.
        for (int shot = 0; shot < 4; shot++)
        {
            Fire(135f);
        }

        Assert.Equal(3, Game.BulletIndex);
        StepUntil(() => _keys.Count > 0);
        Assert.All(Enemies, enemy => Assert.True(enemy.Transform.Require("Enemy_Happy").Object.ActiveSelf));
        Assert.NotNull(SceneObject.Find("Level/Gun"));
        Assert.Equal(["Retry"], ShownButtons());
        // Skip is not there when the loss is reported and has to have joined Retry by now.
        StepSeconds(1.4f);
        Assert.Equal(["Retry", "Skip"], ShownButtons());

        Game.Skip();
        Assert.Equal([GameEvent.BattleFail, GameEvent.SkipLevel, GameEvent.BattleSuccess], _keys);
        Assert.Equal(["Next"], ShownButtons());
    }

    [Theory]
    [InlineData(16f, GameEvent.BattleFail, "Back Retry")]
    [InlineData(16.1f, GameEvent.BattleSuccess, "Back")]
    public void ABlastReachesTheShooterFromItsDiameterAndTheFirstResultIsFinal(float distance, string result, string buttons)
    {
        Open(9);
        Game.IsHitPlayer(Shooter.Transform.Position.XY + new Vector2(distance, 0f), isExplosive: false);
        // At a distance of 16 the loss is already settled, so killing the enemies comes too late.
        // At 16.1 the blast misses, their deaths win, and the shooter's own death no longer
        // matters.
        Enemies.ForEach(enemy => enemy.Death());
        Shooter.Death(Vector2.Zero);
        Assert.NotNull(SceneObject.Find("Kill/Triple"));
        // Long enough for a second result to show its panel as well, if one were wrongly accepted.
        StepSeconds(2f * PanelWait);
        Assert.Equal([result], _keys);
        Assert.Equal(buttons.Split(' '), ShownButtons());
    }

    [Fact]
    public void ARollingStonePutsOffTheLoss()
    {
        Open(14);
        Body2D stone = Game.m_scene.GetInChildren<Stone>()!.Require<Body2D>();
        (stone.GravityScale, stone.Velocity) = (0f, new Vector2(0f, 3f));
        // Reports all bullets as used up without firing any.
        Enumerable.Range(0, Const.BulletAmount).ToList().ForEach(_ => Game.ShootOver());
        StepSeconds(9f);
        Assert.Empty(_keys);

        // Once the stone stands still, the loss that was held back has to follow.
        stone.Velocity = Vector2.Zero;
        StepSeconds(2f * PanelWait);
        Assert.Equal([GameEvent.BattleFail], _keys);
    }

    [Theory]
    [InlineData("fr", "Niveau 2")]
    [InlineData("xx", "Stage 2")]
    public void TextsAndPicturesFollowTheStoredLanguageOrElseEnglish(string code, string heading)
    {
        // Stored before the level opens, so its texts are set up with this language; "xx" is
        // unknown and falls back to English.
        SettingsStore.SetString(GameLanguages.SettingKey, code);
        Open(2);
        Assert.Equal(heading, SceneObject.Find("Info/Level")!.Require<Text>().Value);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void TheLauncherOpensALevel()
    {
        Scenes.Load("tovark_entry");
        Step(2);
        Vector2 button = SceneObject.Find("tovark_level_12")!.Require<RectangleTransform>().LocalToScreen(Vector2.Zero, null);
        // Press and release are queued together; the frames below handle the tap and load the
        // level.
        Input.Enqueue(InputEvent.Down(button));
        Input.Enqueue(InputEvent.Up(button));
        Step(3);
        Assert.Equal("tovark_level_12", Game.CurrentLevel);
    }

    private static IEnumerable<string> ShownButtons() => SceneObject.FindAll<Button>().Select(button => button.Name);

    private void Fire(float degrees)
    {
        // The game expects the point the player pulls to, which lies opposite the flight: for a
        // shot at 90 degrees, straight up, the aim point is one unit below the shooter.
        Game.PlayerAim(Shooter.Transform.Position - Vector2.UnitX.Rotated(degrees).WithZ(0f));
        Game.Shoot();
        StepSeconds(0.3f);
    }

    /// <summary>
    /// The frame after loading comes before the registration, which needs the bridge instance to
    /// exist. Messages arrive as JSON, of which only the key is kept.
    /// </summary>
    private void Open(int level)
    {
        _keys.Clear();
        Scenes.Load(Const.SceneNamePrefix + level);
        Step();
        MiniGameBridge.Instance!.RegisterAsGame(message => _keys.Add(Json.Read<GameEvent>(message).key));
    }
}
