using Engine.UI;
using MiniGameKit;
using Mossback;

namespace Tesk.Tests.MiniGames;

/// <summary>The built arena in a world of its own, with the test as its host.</summary>
public abstract class ArenaTest : WorldTest
{
    /// <summary>Somewhere on the screen that steers.</summary>
    protected static readonly Vector2 Thumb = new(300f, 250f);

    protected ArenaTest()
    {
        BuiltBundles.Load(Mossback.App.BundleName);
        Scenes.Load("mossback");

        // As in the client, the scene has started by the time the host listens and sends it the level.
        Step(2);
        MiniGameBridge.Instance!.RegisterAsGame(message => Keys.Add(Json.Read<GameEvent>(message).key));
        MiniGameBridge.Instance.SendMessageToMiniGame(Json.Write(new GameEvent { key = GameEvent.LoadLevel, data = "1" }));
    }

    protected static GameMgr Game => GameMgr.instance;
    protected static Panda Player => Game.player;
    protected static List<PandaAI> Rivals => Game.pandaLst.ConvertAll(rival => rival.Require<PandaAI>());

    protected List<string> Keys { get; } = [];
    protected IEnumerable<string> Results => Keys.Where(key => key != GameEvent.BattleStart);

    protected static Transform Panel(UIType type) => Mossback.App.ui.Get(type)!.Transform;

    protected static Vector3 InTown(float x, float z) => Game.Transform.Require("Town").Position + new Vector3(x, 0f, z);

    protected static void SetLevel(RoleBase role, int level) => role.GetExp(level - role.lv);

    protected static Text LabelOf(RoleBase role) => Panel(UIType.Fight).Object.GetAllInChildren<FollowWorldObj>()
        .Single(label => label.worldPos!.Transform.IsUnder(role.Transform)).Require<Text>();

    protected void Click(UIType panel, string button)
    {
        Vector2 point = ((RectangleTransform)Panel(panel).Require(button)).LocalToScreen(Vector2.Zero, Mossback.App.UICamera);
        Input.Enqueue(InputEvent.Down(point));
        Input.Enqueue(InputEvent.Up(point));
        StepSeconds(0.2f);
    }

    /// <summary>Presses and drags, and holds on.</summary>
    protected void Drag(Vector2 from, Vector2 by)
    {
        Input.Enqueue(InputEvent.Down(from));
        Step();
        Input.Enqueue(InputEvent.Move(from + by));
        Step();
    }

    /// <summary>Starts a match and waits for its rivals.</summary>
    protected void Begin()
    {
        Click(UIType.Start, "BtnStart");
        StepSeconds(3.4f);
    }

    /// <summary>
    /// The same on a field where nothing happens by itself: the rivals stand still, and there is nothing to eat.
    /// </summary>
    protected void BeginQuietly()
    {
        Game.Transform.Require("exp/normal").Require<Collider>().Enabled = false;
        Begin();
        Rivals.ForEach(rival => rival.Enabled = false);
    }

    protected void Meet(RoleBase mover, RoleBase other)
    {
        mover.Transform.Position = other.Transform.Position + Vector3.Back * 2.5f;
        Step(3);
    }

    protected void StepToSecond(int left)
    {
        for (int frame = 0; Game.gameTimer > left; frame++)
        {
            Assert.True(frame < 70 / FrameTime, "The clock has stopped.");
            Step();
        }
    }
}
