/*
 * Builds the dialog's object tree in one pass and returns its root. The root stretches over the
 * screen and carries the canvas component, and a panel that pops up holds the title, a scrolling
 * text, two links and the two answers. Labels start out empty; Saying then attaches the text id
 * from which each is filled in the player's language.
 */
using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

/// <summary>The terms-and-privacy dialog, with the children that <see cref="TeskAgreementCanvas"/> looks for.</summary>
internal static class AgreementDialog
{
    public static SceneObject Build()
    {
        RectangleTransform root = RectangleTransform.Create("agreement").Stretched();
        root.Object.Add<TeskAgreementCanvas>();
        root.AddDimming("dimming");
        Image panel = root.AddPanel("mid", 780f, 560f).At(0f, -14f).PoppingUp();
        RectangleTransform top = panel.AddGroup("top");
        top.AddRibbon("title", "", 540f).At(Anchor.Top, 0f, -16f).Saying("AGREEMENT_TITLE");
        top.AddCloseButton("btn_close");

        ScrollView list = panel.AddScrollView("list", 700f, 286f).At(Anchor.Top, 0f, -216f);
        (list.Viewport!.Object.Name, list.Content!.Object.Name) = ("Viewport", "Content");
        list.Content.AsColumn(0f).Require<VerticalLayout>().Padding = new Padding(10f);
        Text terms = list.Content.AddLabel("text", "", 21f, TextAlignment.TopLeft).Sized(640f, 300f).Saying("AGREEMENT_TEXT");
        // Long terms stay at size 21 and scroll, where shrinking would squeeze them into the
        // label's box.
        terms.ShrinkToFit = false;

        RectangleTransform links = panel.AddGroup("info").Across(Anchor.Bottom, 160f, 56f).AsRow(20f);
        links.AddButton("btn_tos", "", Hue.Blue, 320f, 56f).Saying("AGREEMENT_TERMS");
        links.AddButton("btn_privacy", "", Hue.Blue, 320f, 56f).Saying("AGREEMENT_PRIVACY");
        panel.AddButton("btn_no", "", Hue.Red, 250f).At(Anchor.Bottom, -140f, 78f).Saying("AGREEMENT_DECLINE");
        panel.AddButton("btn_yes", "", Hue.Green, 250f).At(Anchor.Bottom, 140f, 78f).Saying("AGREEMENT_ACCEPT");
        return root.Object;
    }
}
