using Engine.UI;
using Tesk.UI;

namespace Tesk;

/// <summary>The terms-and-privacy dialog. The only ways past it are to accept and to quit.</summary>
public sealed class TeskAgreementCanvas : Component
{
    /// <summary>Makes <paramref name="func"/> the only listener of the button at that path; false when there is none.</summary>
    public bool SetButtonClick(string path, Action func) => Transform.Wire(path, func);

    /// <summary>Lays a rectangle out at once and gives it its preferred size along one axis.</summary>
    public void Layout(RectangleTransform? transform, bool isHorizonal)
    {
        if (transform is not null)
        {
            Axis axis = isHorizonal ? Axis.Horizontal : Axis.Vertical;
            Layouting.RebuildNow(transform);
            transform.SetSize(axis, Layouting.Measure(transform, axis).Preferred);
        }
    }

    /// <summary>Returns whether there is a button to accept with.</summary>
    public bool SetConfirmCallback(PreludeCanvas _canvas, Action confirmCallback)
    {
        SetButtonClick("mid/btn_no", AskToLeave);
        SetButtonClick("mid/top/btn_close", AskToLeave);
        return SetButtonClick("mid/btn_yes", confirmCallback);

        void AskToLeave() => _canvas.ShowCustomAlert(
            MenuText.Warning, MenuText.LeaveQuestion,
            MenuText.GoBack, "green", _canvas.HideAlert,
            MenuText.ExitGame, "red", Platform.Quit);
    }

    protected override void OnCreate()
    {
        SetButtonClick("mid/info/btn_tos", WebSite.OpenTerms);
        SetButtonClick("mid/info/btn_privacy", WebSite.OpenPrivacyPolicy);
    }

    protected override void OnStart()
    {
        TextLocalization.RefreshUnder(Object);
        var text = Transform.Find("mid/list/Viewport/Content/text") as RectangleTransform;
        Layout(text, false);
        Layout(text?.Parent as RectangleTransform, false);
    }
}
