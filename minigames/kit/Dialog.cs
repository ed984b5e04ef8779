using Engine.UI;

namespace MiniGameKit;

/// <summary>
/// The panel that asks whether the player really wants to leave. Its texts follow the language each time it opens.
/// </summary>
public abstract class Dialog<TGame> : Component
    where TGame : IKitGame
{
    /// <summary>The game's tear-down and its "back_menu".</summary>
    protected abstract void Leave();

    /// <summary>Hides this panel.</summary>
    protected abstract void Stay();

    protected override void OnCreate()
    {
        UIEventListener.Get(Transform.Require("yes").Object).OnClick = (_, _) => Leave();
        UIEventListener.Get(Transform.Require("no").Object).OnClick = (_, _) => Stay();
    }

    protected override void OnEnable()
    {
        Fill("context", LanguageKey.RunTip);
        Fill("yes/text", LanguageKey.Sure);
        Fill("no/text", LanguageKey.Cancle);
        Fill("title", LanguageKey.TipTitle);
    }

    private void Fill(string path, LanguageKey key) =>
        Transform.Require(path).Require<TextGraphic>().Value = Language<TGame>.Get(key);
}
