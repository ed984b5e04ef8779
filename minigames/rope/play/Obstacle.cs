/*
 * Reacts when a collider on the role layer enters the object while the game is in the Gaming
 * state; other contacts are ignored. The character's hands let go first, whatever the type, and
 * then the type picks the outcome. EndPoint and Deadly move the state out of Gaming, which shuts
 * out later touches, while Stone leaves it and can answer again.
 */
namespace Rope;

/// <summary>Something in a level that decides what happens when the character touches it.</summary>
public sealed class Obstacle : Component, ICollisionListener
{
    private const float FailureFormDelay = 1f;

    public Type type;

    public enum Type
    {
        EndPoint,
        Stone,
        Deadly,
    }

    public void OnCollisionEnter(Collider other)
    {
        GameCtrl game = GameCtrl.Instance;
        if (game.gameState != GameState.Gaming || other.Object.Layer != GameLayers.Role)
        {
            return;
        }

        game.role.LetGoHand();
        switch (type)
        {
            case Type.EndPoint:
                Log.Info("胜利");
                game.gameState = GameState.Success;
                UIMgr.Instance.Open(UIFormID.SuccessForm);
                game.ShowFxConfetti();
                break;
            case Type.Stone:
                game.ShowFxSmoke(other.ClosestPoint(Transform.Position));
                AudioMgr.Instance.PlayEffect(AudioName.impact);
                break;
            case Type.Deadly:
                Log.Info("死亡");
                game.gameState = GameState.Failure;
                game.role.Die(other.ClosestPoint(Transform.Position));
                // The state is already Failure here, so no obstacle can act during the second
                // before the form opens.
                game.Delay(() => UIMgr.Instance.Open(UIFormID.FailureForm), FailureFormDelay);
                break;
        }
    }
}
