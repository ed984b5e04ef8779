/*
 * Builds four canvases in code and stores each as a template, so nothing here is shown directly.
 * Build runs the four builder methods, and the name each one gives its canvas becomes the last
 * part of the template's key. Labels start empty; those whose words are filled in later have their
 * tags turned off, mostly by passing through Plain.
 */
using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content;

/// <summary>
/// The panels that the desktop draws where a phone's system would: dialogs, toasts, notifications and web views.
/// </summary>
internal sealed class NativePack() : ContentPack("native")
{
    // They lie over everything of the game's, in this order.
    private const int WebViewOrder = 30000;
    /// <summary>
    /// Above the web view, so that a dialog raised over an open page can still be seen and
    /// answered.
    /// </summary>
    private const int DialogOrder = 30100;
    /// <summary>
    /// Toast and notification share this order, so these numbers do not settle which of the two
    /// lies on top.
    /// </summary>
    private const int NoticeOrder = 31000;

    private const float BarHeight = 64f;

    public override void Build(PackOutput output)
    {
        foreach (Canvas panel in (Canvas[])[Dialog(), Toast(), Notification(), WebView()])
        {
            // The key follows the canvas's name, as in "native/web_view", so renaming a canvas
            // changes the key its template is found by.
            output.BuiltIn.Add($"native/{panel.Object.Name}", new Template(panel.Object));
        }
    }

    /// <summary>
    /// An alert. For a prompt it grows downwards and shows its fields; its buttons are copies of the two hidden ones.
    /// </summary>
    private static Canvas Dialog()
    {
        Canvas canvas = Elements.NewCanvas("dialog", sortingOrder: DialogOrder);
        Image panel = canvas.AddDialog("dimming", "", 640f, 348f);
        // AddDialog makes the title itself, so it is reached by path here instead of passing
        // through Plain.
        panel.Transform.Part<Text>("title/text").Tags = false;
        Plain(panel.AddLabel("message", "", 26f)).Across(Anchor.Top, -140f, 130f, 44f);
        // At the panel's first height of 348 the button row is centred 264 below the top, between
        // the two fields at 236 and 306. They have room only once the panel has grown.
        panel.AddInputField("field0", "", 520f).At(Anchor.Top, 0f, -236f).Hidden();
        panel.AddInputField("field1", "", 520f).At(Anchor.Top, 0f, -306f).Hidden();
        panel.AddGroup("buttons").Across(Anchor.Bottom, 84f, Skin.ButtonHeight, 36f).AsRow(16f);
        // Both hidden buttons are children of the panel and not of the row, so the row does not
        // lay them out.
        panel.AddButton("first", "", Hue.Green).Hidden();
        panel.AddButton("other", "", Hue.Blue).Hidden();
        return canvas;
    }

    private static Canvas Toast()
    {
        Canvas canvas = Elements.NewCanvas("toast", sortingOrder: NoticeOrder);
        Image plate = canvas.AddImage("plate", Skin.Plate).Sized(400f, 56f).At(Anchor.Bottom, 0f, 70f);
        Plain(plate.AddHeading("text", "", 24f)).Stretched(20f, 4f, 20f, 4f);
        return canvas;
    }

    private static Canvas Notification()
    {
        Canvas canvas = Elements.NewCanvas("notification", sortingOrder: NoticeOrder);
        Image card = canvas.AddImage("card", Skin.Card).Sized(560f, 116f).At(Anchor.Top, 0f, -76f);
        card.ReceivesPointer = true;
        card.AddIcon("icon", Icon.Clock, 64f, Hue.Yellow).At(Anchor.Left, 54f, 4f);
        // The title fills 10 to 42 of the card's 116 and the text 42 to 100. The insets of 100 and
        // 70 clear the icon, which ends at 86, and the close button, which reaches 62 from the
        // right.
        Plain(card.AddLabel("title", "", 24f, TextAlignment.Left)).Stretched(100f, 10f, 70f, 74f).Bold = true;
        Plain(card.AddLabel("text", "", 21f, TextAlignment.TopLeft)).Stretched(100f, 42f, 70f, 16f);
        card.AddIconButton("close", Icon.Close, Hue.Red, 44f).At(Anchor.Right, -40f, 4f);
        return canvas;
    }

    private static Canvas WebView()
    {
        Canvas canvas = Elements.NewCanvas("web_view", sortingOrder: WebViewOrder);
        Image frame = canvas.AddImage("frame", null, Palette.Cream).Stretched();
        // The frame covers the whole screen and takes the pointer, so that touches do not reach
        // what lies under it.
        frame.ReceivesPointer = true;
        frame.AddImage("background", null).Stretched();

        Image bar = frame.AddImage("bar", null, Hue.Blue.Face).Across(Anchor.Top, -BarHeight / 2f, BarHeight);
        bar.AddImage("lip", null, Hue.Blue.Edge).Across(Anchor.Bottom, 0f, 4f);
        // A side inset of 64 clears the buttons, which reach 58 in from either edge.
        Plain(bar.AddHeading("title", "", 28f, Hue.Blue.Edge)).Stretched(BarHeight, 6f, BarHeight, 8f);
        bar.AddIconButton("reload", Icon.Retry, Hue.Green, 48f).At(Anchor.Left, 34f, 1f);
        bar.AddIconButton("close", Icon.Close, Hue.Red, 48f).At(Anchor.Right, -34f, 1f);

        RectangleTransform content = frame.AddScrollView("page", 0f, 0f).Stretched(12f, BarHeight + 14f, 12f, 12f).Content!;
        content.Object.Add<VerticalLayout>(column =>
            (column.SetsWidths, column.FillsWidth, column.SetsHeights, column.Padding) = (true, true, true, new Padding(14f)));
        // Without shrinking, a long page keeps its letter size and grows in the column, to be
        // scrolled.
        Plain(content.AddLabel("text", "", 22f, TextAlignment.TopLeft)).ShrinkToFit = false;
        return canvas;
    }

    /// <summary>These words come from outside, so nothing in them is taken for a tag.</summary>
    private static Text Plain(Text label) => label.With(text => text.Tags = false);
}
