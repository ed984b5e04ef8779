namespace Drevlin;

/// <summary>What the success and the failure panel share.</summary>
public abstract class ResultPanel : Component
{
    /// <summary>The lobby is offered from this level's success on.</summary>
    protected const int LastOpeningLevel = 4;

    private const float PopSeconds = 0.3f;

    public Transform frame = null!;

    /// <summary>The picture of the result's word, which follows the language.</summary>
    public SceneObject heading = null!;

    protected void Present(string word, Action report, string sound)
    {
        GameMgr.instance.PauseBgm();
        Util.SetImg(heading, word, fitWidth: true);
        frame.LocalScale = Vector3.Zero;
        frame.TweenScale(1f, PopSeconds).Eased(Ease.OutBack);
        GameMgr.instance.PlayAudio(sound);

        // Last, because the host answers at once and may close the game.
        report();
    }

    /// <summary>Makes a button hide the panel and then act.</summary>
    protected void CloseWith(SceneObject button, Action act) => UIEventListener.Get(button).OnClick = (_, _) =>
    {
        if (Object.ActiveSelf)
        {
            Object.SetActive(false);
            act();
        }
    };
}

public sealed class Success : ResultPanel
{
    public SceneObject btnNextGo = null!;
    public SceneObject btnBackGo = null!;
    public SceneObject btnQuitGo = null!;

    protected override void OnStart()
    {
        CloseWith(btnNextGo, GameMgr.instance.Next_level);
        CloseWith(btnBackGo, GameMgr.instance.BackToEntry);
        CloseWith(btnQuitGo, GameMgr.instance.BackToEntry);
    }

    protected override void OnEnable()
    {
        int level = MyWorldMgr.Instance.CurrLevel;
        btnNextGo.SetActive(level is not (LastOpeningLevel or GameData.maxLevel));
        btnBackGo.SetActive(level is >= LastOpeningLevel and < GameData.maxLevel);
        btnQuitGo.SetActive(level == GameData.maxLevel);
        GameMgr.instance.MaxClearLevel = level;
        Present("Success", GameMgr.instance.Success, AudioType.Victory);
    }
}

public sealed class Fail : ResultPanel
{
    public SceneObject btnRetryObj = null!;
    public SceneObject btnBackObj = null!;

    protected override void OnStart()
    {
        CloseWith(btnRetryObj, MyWorldMgr.Instance.Revive);
        CloseWith(btnBackObj, GameMgr.instance.BackToEntry);
    }

    protected override void OnEnable()
    {
        btnBackObj.SetActive(MyWorldMgr.Instance.CurrLevel > LastOpeningLevel);
        Present("Failure", GameMgr.instance.Fail, AudioType.Lose);
    }
}
