/*
 * Two panels for the end of a match, which call GameMgr's Success or Fail on being enabled, so
 * activating one has an effect beyond the display. OnStart wires their buttons to GameMgr and sets
 * their pictures.
 */
namespace Mossback;

public sealed class Success : Component
{
    public SceneObject m_backBtn = null!;

    /// <summary>
    /// Tied to enabling rather than to OnStart, so the result is reported each time the panel is
    /// enabled.
    /// </summary>
    protected override void OnEnable() => GameMgr.instance.Success();

    protected override void OnStart()
    {
        UIEventListener.Get(m_backBtn).OnClick = (_, _) => GameMgr.instance.BackToEntry();
        Util.SetImg(Transform.Require("Title/Font").Object, "Success");
        Util.SetImg(Transform.Require("Back/Image").Object, "Exit", fitWidth: true);
    }
}

/// <summary>
/// Works as Success does, with a second button that leads to GameMgr's Retry.
/// </summary>
public sealed class Fail : Component
{
    public SceneObject m_backBtn = null!;
    public SceneObject m_retryBtn = null!;

    protected override void OnEnable() => GameMgr.instance.Fail();

    protected override void OnStart()
    {
        UIEventListener.Get(m_backBtn).OnClick = (_, _) => GameMgr.instance.BackToEntry();
        UIEventListener.Get(m_retryBtn).OnClick = (_, _) => GameMgr.instance.Retry();
        Util.SetImg(Transform.Require("Title/Font").Object, "Failure");
        Util.SetImg(Transform.Require("Back/Image").Object, "Exit", fitWidth: true);
        Util.SetImg(Transform.Require("Retry/Image").Object, "Retry", fitWidth: true);
    }
}
