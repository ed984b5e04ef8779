/*
 * Displays a level's number and state and passes clicks on with itself as the argument; StartPnl
 * sets both values and decides what a click does.
 */
namespace Drevlin;

/// <summary>One level's button on the level-select panel.</summary>
public sealed class LevelItem : Component
{
    public Text txtLv = null!;
    public SceneObject selectedObj = null!;
    public SceneObject checkObj = null!;
    public SceneObject lockObj = null!;

    public event Action<LevelItem>? onClickEvent;

    public enum State
    {
        Clear,
        New,
        Lock,
    }

    public State CurrState { get; private set; }

    public int Level { get; private set; }

    public void SetLevel(int level) => (Level, txtLv.Value) = (level, $"{level}");

    public void SetState(State state)
    {
        // Exactly one of the three marks is visible in each state.
        CurrState = state;
        lockObj.SetActive(state == State.Lock);
        checkObj.SetActive(state == State.Clear);
        selectedObj.SetActive(state == State.New);
    }

    /// <summary>
    /// Clicks are reported in the Lock state too, so the subscriber has to check CurrState.
    /// </summary>
    protected override void OnCreate() => Require<Button>().Clicked += () => onClickEvent?.Invoke(this);
}
