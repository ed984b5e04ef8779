/*
 * Plays a card battle through its buttons and checks damage, messages, timing and the events sent
 * to the host. The constructor loads the scene asset once and calls Open, which registers the host
 * and waits until the skill buttons are in place, so a test starts at the player's turn. Press
 * sends a click, Tap also waits for its handler, PlayTurn waits for the whole turn, and Until
 * steps the world until a condition holds. Some tests write hit points or remaining uses straight
 * into the monsters to reach a situation quickly.
 */
using Engine.UI;
using MiniGameKit;
using Skirrow;
using Tesk.Desktop;

namespace Tesk.Tests.CardBattle;

/// <summary>The battle from its real bundle, played by the pointer, with this test as the host.</summary>
public sealed class BattleTests : WorldTest
{
    /// <summary>
    /// Seconds of game time, not real time. It limits Until and is also the wait after leaving a
    /// battle.
    /// </summary>
    private const float Patience = 20f;

    /// <summary>A click reaches its handler this long after the tap, and buttons slide in for half a second.</summary>
    private const float TapDelay = 0.1f;
    private const float SlideSeconds = 0.55f;

    private readonly List<string> _events = [];
    /// <summary>
    /// Kept so that a test can load the scene again for a fresh battle.
    /// </summary>
    private readonly SceneAsset _scene;

    public BattleTests()
    {
        BuiltContent.RegisterTypes();
        _scene = BuiltContent.Default.LoadBundle("skirrow_ab").Load<SceneAsset>("skirrow")!;
        Open();
    }

    private static GameMgr Mgr => GameMgr.instance;

    /// <summary>
    /// Read through the manager at each use, so after a reload it gives the new view and not the
    /// one a test may have kept.
    /// </summary>
    private static Game Game => Mgr.uiView;

    [Fact]
    public void Each_skill_deals_its_damage_and_the_shield_softens_the_answers()
    {
        (int Skill, int WildHp, int MyHp)[] turns =
            [(Skills.Lightning, 134, 180), (Skills.Shield, 134, 177), (Skills.Shield, 134, 176), (Skills.Claw, 70, 175)];
        // Hit points carry over from turn to turn. The enemy falls from 150 by 16, then by 64 with
        // the claw. Its answers cost 12 without a shield and 3, 1 and 1 after it.
        foreach (var (skill, wildHp, myHp) in turns)
        {
            PlayTurn(skill);
            Assert.Equal((wildHp, myHp), (Mgr.enemyMonster.hp, Mgr.mineMonster.hp));
            Assert.Equal(($"{wildHp}/150", $"{myHp}/192"), (TextAt("enemyPetInfo/hpTxt"), TextAt("minePetInfo/hpTxt")));
        }

        Assert.Equal("18/20", TextAt("skill/1/cast"));
        PlayTurn(Skills.FireRay);
        // Another 64 leaves the enemy 6. It is then too weak to answer, so the player's 175 stays,
        // and the finger takes the place of the skill buttons.
        Assert.Equal((6, 175, GameState.DeadOrWeak), (Mgr.enemyMonster.hp, Mgr.mineMonster.hp, Mgr.state));
        Assert.Equal((true, false), (Game.m_finger.ActiveInHierarchy, Game.m_skill.ActiveSelf));
    }

    [Fact]
    public void The_log_tells_a_turn_line_by_line()
    {
        Tap("skill/0");
        string[] lines =
        [
            "<color=#1e375f>Pyre used </color><color=#334bca>Bolt of Fury</color>",
            "<color=#1e375f>but that didn't work well</color>",
            "<color=#1e375f>Brutoise has taken </color><color=#e14142>16 </color><color=#1e375f>damage</color>",
            "<color=#1e375f>Brutoise used </color><color=#334bca>Collision</color>",
        ];
        // Each wait begins where the last one ended, so a line that came out of order would be
        // missed and run into the time limit.
        Array.ForEach(lines, line => Until(() => Game.m_tip.ActiveSelf && TextAt("tip/Text") == line));
    }

    [Fact]
    public void Stray_taps_change_nothing()
    {
        Mgr.mineMonster.skillData[Skills.FireRay].cur = 0;
        Tap("skill/2");
        Assert.Equal(GameState.PreSelect, Mgr.state);

        // One point above what can be captured: the capture test succeeds with 30.
        Mgr.enemyMonster.hp = 31;
        Tap("btns/card", thenWait: SlideSeconds);
        Tap("content/0");
        Assert.Equal("<color=#1e375f>Unable to capture pets yet</color>", TextAt("tip/Text"));

        Press("skill/0");
        Tap("skill/1");
        Tap("skill/1");
        // Three taps make one turn. Skill 1 is charged once and skill 0 not at all, and the 3
        // points lost below are a single shielded answer.
        Assert.Equal([20, 19, 0, 15], Mgr.mineMonster.skillData.Select(skill => skill.cur));
        Until(() => Mgr.state != GameState.Cast_Skill);
        Assert.Equal((GameState.PreSelect, 189), (Mgr.state, Mgr.mineMonster.hp));
    }

    [Fact]
    public void The_opening_keeps_its_timetable()
    {
        const float roundingFrames = 6f;
        Game before = Game;
        // The constructor has already played through the opening, so the scene is loaded again to
        // time it from its first frame.
        Scenes.Load(_scene);
        Until(() => Game != before);
        float opened = Time.Now;
        var (approach, release, appearance) =
            (Game.m_camera_path[0].playOnAwakeTime, Game.m_camera_path[1].playOnAwakeTime, Game.m_camera_path[2].playOnAwakeTime);
        float released = approach + 1f;
        float comesOut = released + release + 0.3f;
        SceneObject heldCard = Game.m_role.Require<PetAttachPoint>().GetEftParent("card")!.Object;
        (float At, Func<bool> Happened)[] timetable =
        [
            (0.5f, () => Game.m_tip.ActiveSelf),
            (released, () => Game.m_role.Object.ActiveSelf),
            (approach + 1.5f, () => !Game.m_tip.ActiveSelf),
            (released + Game.ReleaseMoment, () => !heldCard.ActiveSelf),
            (comesOut + 0.3f, () => Game.m_minePet.Object.ActiveSelf),
            (comesOut + appearance + 0.5f, () => Game.m_skill.ActiveSelf && Mgr.state == GameState.PreSelect),
        ];
        // Sorted by time, because the moments depend on the lengths of the camera paths and need
        // not come in the order written.
        foreach (var (at, happened) in timetable.OrderBy(step => step.At))
        {
            Until(happened);
            Assert.InRange((Time.Now - opened - at) / FrameTime, -roundingFrames, roundingFrames);
        }
    }

    [Fact]
    public void The_capture_keeps_its_timetable_and_the_next_battle_starts_fresh()
    {
        const float roundingFrames = 8f;
        // Lightning takes 16, which leaves 30, weak enough for a capture.
        Mgr.enemyMonster.hp = 46;
        PlayTurn(Skills.Lightning);
        Tap("btns/escape");
        Assert.False(Game.m_escapePanel.ActiveSelf);
        Tap("btns/card", thenWait: SlideSeconds);
        // The time at which the card opens: the click's delay, 45 percent of the throwing
        // animation and one second. It is worked out before the press, which already steps a
        // frame.
        float opened = Time.Now + TapDelay + 0.45f * Game.m_role["Catch"].Length + 1f;
        Press("content/4");

        Material Inlay() =>
            SceneObject.Find($"catchcard_final/{Game.GlowingCardPath}")!.Require<SkinnedMeshRenderer>().Materials[4]!;
        // Filled by the condition at 2.25 seconds, before the glow. It must still be black at the
        // end, though Inlay() has turned green by then, so the glow may not be written into this
        // material.
        Material? unlit = null;
        (float At, Func<bool> Happened)[] timetable =
        [
            (-0.4f, Shown("catchcard")), (0f, Shown("card_smoke")), (0.1f, Shown("card_line")), (0.3f, Shown("card_cyclone")),
            (0.45f, () => Game.m_enemyPet.Transform.LocalScale == Vector3.Zero), (0.8f, Shown("card_explosion")),
            (1.6f, Shown("catchcardend")), (2f, Shown("card_flash")),
            (2.25f, () => !Shown("catchcardend")() && (unlit = Inlay()) is not null),
            (4.05f, () => Inlay().GetColor(Game.GlowColour) == Color.Green), (5.05f, () => Game.m_succPanel.ActiveSelf),
        ];
        foreach (var (at, happened) in timetable)
        {
            Until(happened);
            Assert.InRange((Time.Now - opened - at) / FrameTime, -roundingFrames, roundingFrames);
        }

        Near.Equal(new Vector3(0f, 270f, 0f), SceneObject.Find("catchcard_final")!.Transform.EulerAngles, 0.01f);
        Assert.Equal(4f, Game.m_secCamera.Transform.Position.Z);
        Assert.Equal(Color.Black, unlit!.GetColor(Game.GlowColour));
        StepSeconds(1f);
        Tap("success/Back");
        Assert.Equal(["battle_success", "back_menu"], _events);

        // Reloading the same asset must not carry over the lost hit points or the used skill.
        Open();
        Assert.Equal((150, "20/20"), (Mgr.enemyMonster.hp, TextAt("skill/0/cast")));
    }

    [Fact]
    public void A_fallen_creature_ends_the_battle_with_the_failure_panel()
    {
        // The answer to this skill costs 12, more than is left, so the hit points must stop at 0.
        Mgr.mineMonster.hp = 5;
        Tap("skill/0");
        Until(() => Game.m_failPanel.ActiveSelf);
        StepSeconds(5f);
        Assert.Equal((0, false), (Mgr.mineMonster.hp, Game.m_skill.ActiveSelf));
        Tap("fail/Retry");
        // The panel accepts one choice, so this second tap must send nothing.
        Tap("fail/Back");
        Assert.Equal(["battle_fail", "retry_level"], _events);
    }

    [Fact]
    public void The_view_narrows_on_screens_wider_than_the_design()
    {
        (int Width, int Height, float View)[] screens =
            [(1024, 768, 60f), (1280, 720, 59.84f), (1440, 720, 55.4f), (2170, 1000, 52f), (3440, 1080, 52f)];
        // The angle shrinks as the screen gets wider, from 60 at 4:3 to 55.4 at 2:1, and stays at
        // 52 from 2.17:1 on.
        foreach (var (width, height, view) in screens)
        {
            Screen.Resize(width, height);
            Mgr.SetCameraField();
            Assert.Equal(view, Game.m_camera.Require<Camera>().FieldOfView, 0.01f);
        }
    }

    /// <summary>The base class fails a test that leaves an error in the log.</summary>
    [Theory]
    [InlineData(0.4f)]
    [InlineData(3f)]
    [InlineData(5f)]
    [InlineData(9.3f)]
    public void Leaving_in_the_middle_of_a_turn_stops_everything(float secondsIn)
    {
        Press("skill/2");
        StepSeconds(TapDelay + FrameTime);
        // The dialog stays open for secondsIn before the answer, so the rows leave the turn at
        // four different moments.
        Tap("btns/escape", thenWait: secondsIn);
        Tap("dialog/yes");
        var (lines, hp) = (LogLines.Count(), Mgr.mineMonster.hp);
        StepSeconds(Patience);
        Assert.Equal(["back_menu"], _events);
        // Neither a new log line nor lost hit points may turn up in the 20 seconds after leaving,
        // which shows that nothing of the turn still runs.
        Assert.Equal((lines, hp), (LogLines.Count(), Mgr.mineMonster.hp));
        Assert.Empty(SceneObject.FindAll<Renderer>());
    }

    /// <summary>
    /// Returns a check to be repeated, so the search is made anew at each call.
    /// </summary>
    private static Func<bool> Shown(string name) => () => SceneObject.Find(name) is not null;

    private static string TextAt(string path) => SceneObject.Find(path)!.Require<TextGraphic>().Value;

    private void Open()
    {
        Scenes.Load(_scene);
        Step(2);
        MiniGameBridge.Instance!.RegisterAsGame(message => _events.Add(Json.Read<GameEvent>(message).key));
        Until(() => Game.m_skill.ActiveSelf);
        StepSeconds(SlideSeconds);
    }

    private void PlayTurn(int skill)
    {
        Tap($"skill/{skill}");
        // Tap has already waited for the handler, so the cast is under way here. Without that wait
        // the state would still be PreSelect and the loop would end at once.
        Until(() => Mgr.state != GameState.Cast_Skill);
        StepSeconds(SlideSeconds);
    }

    /// <summary>
    /// Sends press and release in the same frame at the button's centre and steps once. The handler
    /// has not run yet when this returns.
    /// </summary>
    private void Press(string path)
    {
        var button = (RectangleTransform)SceneObject.Find(path)!.Transform;
        Vector2 point = button.LocalToScreen(button.Rect.Center, null);
        Input.Enqueue(InputEvent.Down(point));
        Input.Enqueue(InputEvent.Up(point));
        Step();
    }

    private void Tap(string path, float thenWait = 2f * FrameTime)
    {
        Press(path);
        StepSeconds(TapDelay + thenWait);
    }

    private void Until(Func<bool> condition)
    {
        // The condition is tested before the first step, so one that already holds costs no time.
        for (float deadline = Time.Now + Patience; !condition(); Step())
        {
            Assert.True(Time.Now < deadline, "The battle did not get there.");
        }
    }
}
