/*
 * Holds the panel of one web view and applies the game's settings to it. The constructor opens the
 * panel hidden and wires its buttons; Show and Hide switch the frame inside it and report to the
 * game under the view's tag. Hiding keeps the page, so Show brings it back, while Destroy ends the
 * fetch and closes the whole panel for good.
 */
using Engine.UI;

namespace Tesk.Desktop;

/// <summary>A web view on a desktop: a panel in its frame with the page's title and text.</summary>
internal sealed partial class WebPanel
{
    private readonly string _tag;
    private readonly Answers _answers;
    private readonly Transform _root = Panels.Open("web_view");
    private readonly RectangleTransform _frame;

    public WebPanel(string tag, Rect frame, Answers answers)
    {
        (_tag, _answers, _frame) = (tag, answers, _root.Part<RectangleTransform>("frame"));
        _frame.Object.SetActive(false);
        _frame.Part<Button>("bar/close").Clicked += Hide;
        _frame.Part<Button>("bar/reload").Clicked += Reload;
        SetFrame(frame);
    }

    public bool ShowsLoading { get; set; }
    public bool ShowsWhenLoaded { get; set; }

    /// <summary>Addresses with these schemes are messages to the game rather than pages.</summary>
    public HashSet<string> Schemes { get; } = new(StringComparer.OrdinalIgnoreCase);

    public void Show()
    {
        _frame.Object.SetActive(true);
        _answers.Text("WebViewDidShow", _tag);
    }

    public void Hide()
    {
        _frame.Object.SetActive(false);
        _answers.Text("WebViewDidHide", _tag);
    }

    public void Destroy()
    {
        StopLoading();
        Panels.Close(_root);
        _answers.Text("WebViewDidDestroy", _tag);
    }

    /// <summary>In fractions of the screen, from its top left.</summary>
    public void SetFrame(Rect frame)
    {
        // Anchors count from the bottom left, so the vertical axis is flipped: X 0.1, Y 0.2, width
        // 0.8 and height 0.5 give corners (0.1, 0.3) and (0.9, 0.8).
        _frame.SetAnchors(new Vector2(frame.X, 1f - frame.Y - frame.Height), new Vector2(frame.X + frame.Width, 1f - frame.Y));
        // With no offsets the edges lie on the anchors, so the frame follows the window's size.
        _frame.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public void SetBackground(Color color) => _frame.Part<Image>("background").Color = color;

    public void SetCanHide(bool canHide) => _frame.Part<Button>("bar/close").Enabled = canHide;

    public void SetBounces(bool bounces) => _frame.Part<ScrollView>("page").Elastic = bounces;

    public void SetControls(string type)
    {
        // "NONE" hides both buttons, "TOOLBAR_OPTION" shows both, and another value leaves just
        // the close button.
        _frame.Require("bar/close").Object.SetActive(type != "NONE");
        _frame.Require("bar/reload").Object.SetActive(type == "TOOLBAR_OPTION");
    }

    private void Display(string title, string text)
    {
        _frame.Part<Text>("bar/title").Value = title;
        _frame.Part<Text>("page/view/content/text").Value = text;
    }
}
