/*
 * Checks which touches between bodies and weapons kill, by raising the trigger callback directly
 * instead of waiting for a collision. A touch counts only while the player poses at a node.
 */
using Drevlin;

namespace Tesk.Tests.Runner;

public class TouchTests : RunnerTest
{
    private static void Touch(Component part, Component other) =>
        ((ITriggerListener)part.Get<ChildrenTrigger>()!).OnTriggerEnter(other.Require<Collider>());

    /// <summary>
    /// Carries a tag and layer that a touch is judged by, but belongs to neither fighter, so a
    /// check of the tag alone would let it kill.
    /// </summary>
    private static Collider Stray(string tag) =>
        new SceneObject($"stray {tag}") { Tag = tag, Layer = GameData.rayHelperLayer }.Add<BoxCollider>();

    [Fact]
    public void OnlyALivingFoesTouchWhileThePlayerPosesKillsAndItKillsAtOnce()
    {
        Open(2);
        MyEnemy bandit = Game.targetNode!.enemy!;
        Transform weapon = bandit.weaponRoot.Require("weapon_attack_1");
        Transform shin = Player.FBBIK.LeftLeg.Lower;
        Transform banditHip = bandit.FBBIK.Pelvis;
        Transform playerHip = Player.FBBIK.Pelvis;

        Tap(Screen.Size / 2f);
        StepSeconds(0.5f);
        // Still running here: the very touches that would kill at a node must do nothing.
        Touch(playerHip, weapon);
        Touch(banditHip, shin);
        Assert.False(Player.IsDie || bandit.IsDie);

        ReachNode();
        Touch(playerHip, Stray(GameData.EnemyTag));
        Touch(banditHip, Stray(GameData.PlayerTag));
        Touch(playerHip, banditHip);
        // A dead bandit's weapon is harmless. He is revived before the check, so that only the
        // touches could have left him dead.
        bandit.Die();
        Touch(playerHip, weapon);
        bandit.Revive();
        Assert.False(Player.IsDie || bandit.IsDie);
        Assert.True(Game.AllowDrag);

        // No frame is stepped after this, so the kill, the move to node 1 and the end of dragging
        // must happen within the callback.
        Touch(banditHip, shin);
        Assert.True(bandit.IsDie);
        Assert.Equal((1, false), (Game.TargetNodeIndex, Game.AllowDrag));
    }
}
