/*
 * Gives the runner's tests a scene, a host and a pointer. Open loads the bundle and the scene,
 * registers as the host and sends the level. StartAndReachNode then taps the run into motion and
 * waits for the first node, and Drag or PlayToTheEnd solve nodes from the cues on screen. The
 * helpers step the world themselves, so an action has taken effect in at least one frame when they
 * return.
 */
using Drevlin;
using MiniGameKit;
using App = Drevlin.App;

namespace Tesk.Tests.Runner;

/// <summary>Plays the runner's built scene by pointer, standing in for its host.</summary>
public abstract class RunnerTest : WorldTest
{
    private const int DragFrames = 20;

    protected static MyWorldMgr Game => MyWorldMgr.Instance;

    protected static MyPlayer Player => SceneObject.FindAll<MyPlayer>().Single();

    /// <summary>The keys of the events that the host has had.</summary>
    protected List<string> Events { get; } = [];

    /// <summary>
    /// Needs a panel that App.ui already knows. After the game has gone back to the menu, App.ui is
    /// null and this throws.
    /// </summary>
    protected static bool IsShown(UIType panel) => App.ui.Get(panel)!.ActiveSelf;

    protected static void SendLoadLevel(int level) =>
        MiniGameBridge.Instance!.SendMessageToMiniGame(
            Json.Write(new GameEvent { key = GameEvent.LoadLevel, data = $"{level}" }));

    protected static Vector2 OnScreen(Vector3 place) => Game.sceneCamera.WorldToScreenPoint(place).XY;

    /// <summary>
    /// Follows the limb as the body moves, so it has to be read again after each run or drag.
    /// </summary>
    protected static Vector2 HandleOf(BoneTargetModel.Type limb) => OnScreen(Game.boneTargetArr[(int)limb].transRealPos);

    protected static List<DragCue> OpenCues() => SceneObject.FindAll<DragCue>().FindAll(cue => cue.Marks.ActiveSelf);

    /// <summary>
    /// The order matters: the lesson setting is stored before the scene can read it, a frame passes
    /// before the bridge is used, and the host registers before the level loads so that it misses
    /// no event.
    /// </summary>
    protected void Open(int level, bool knowsTheGame = true)
    {
        if (knowsTheGame)
        {
            SettingsStore.SetInt(StorageKey.CompleteGuideLevel, 2);
        }

        BuiltBundles.Load(App.BundleName);
        Scenes.Load("drevlin");
        Step();
        MiniGameBridge.Instance!.RegisterAsGame(message => Events.Add(Json.Read<GameEvent>(message).key));
        SendLoadLevel(level);
        Step();
    }

    /// <summary>
    /// The condition is tested before the first step, so one that already holds costs no frame. The
    /// limit counts simulated seconds, not real ones.
    /// </summary>
    protected void PlayUntil(Func<bool> condition, float seconds = 8f)
    {
        for (float waited = 0f; !condition(); waited += FrameTime)
        {
            Assert.True(waited < seconds, "The run is stuck.");
            Step();
        }
    }

    protected void Point(InputEvent happened)
    {
        Input.Enqueue(happened);
        Step();
    }

    protected void Tap(Vector2 place)
    {
        Point(InputEvent.Down(place));
        Point(InputEvent.Up(place));
    }

    /// <summary>
    /// The wait before the tap lets a panel that has just opened settle, and the one after it lets
    /// a delayed click act.
    /// </summary>
    protected void Click(Component button)
    {
        StepSeconds(0.4f);
        Tap(Game.UICamera.WorldToScreenPoint(button.Transform.Position).XY);
        StepSeconds(0.2f);
    }

    protected void StartAndReachNode()
    {
        Tap(Screen.Size / 2f);
        ReachNode();
    }

    protected void ReachNode()
    {
        PlayUntil(() => Game.AllowDrag);
        StepSeconds(0.3f);
    }

    protected void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        Point(InputEvent.Down(from));
        for (int i = 1; i <= DragFrames; i++)
        {
            Point(InputEvent.Move(Vector2.Lerp(from, to, (float)i / DragFrames)));
        }

        // Holds the pointer at the end, giving a limb that trails behind the pointer time to
        // arrive before the release.
        Step(DragFrames);
        // Without a release the last event repeats the position, so both variants take the same
        // number of frames and the limb stays held.
        Point(release ? InputEvent.Up(to) : InputEvent.Move(to));
    }

    /// <summary>
    /// Follows the cues of all the nodes that are left, missing both ends of each drag by up to so many pixels.
    /// </summary>
    protected void PlayToTheEnd(float sloppiness = 0f)
    {
        // Seeded with the level, so a level is missed by the same offsets in each run and a
        // failure can be repeated.
        var dice = new Dice(Game.CurrLevel);
        while (Game.targetNode is { } node)
        {
            ReachNode();
            foreach (DragCue cue in OpenCues())
            {
                // The handle is read anew for each cue, because the drag before it may have moved
                // the body.
                Drag(HandleOf(cue.Limb) + dice.OnCircle * sloppiness, OnScreen(cue.Ring.Position) + dice.OnCircle * sloppiness);
            }

            PlayUntil(() => Game.targetNode != node, seconds: 1f);
        }

        PlayUntil(() => IsShown(UIType.SuccPnl));
    }
}
