/*
 * Lays out the developer page as a table of named inputs, keys and check boxes, and returns its
 * root. Local functions create each control as a direct child of the page with its size set, and
 * Row then moves the finished controls into line. The canvas component on the root does the work
 * behind them and finds them by name, so the names are part of the contract.
 */
using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

/// <summary>The page that <see cref="TeskDebugCanvas"/> works. It is for the team, and in English only.</summary>
internal static class DeveloperPanel
{
    private const float LeftEdge = 40f;
    private const float CaptionWidth = 170f;
    private const float Gap = 12f;
    private const float RowHeight = 56f;
    private const float RowPitch = 70f;
    private const float FirstRow = -100f;

    public static SceneObject Build()
    {
        RectangleTransform root = RectangleTransform.Create(TeskDebugCanvas.Resource).Stretched().Above(Layer.DeveloperPanel);
        root.Object.Add<TeskDebugCanvas>();
        Image page = root.AddPanel("info", 940f, 520f).At(0f, -14f);
        page.AddRibbon("title", "Developer", hue: Hue.Purple).At(Anchor.Top, 0f, -16f);

        // Widths are chosen so that rows end flush: here 170 + 356 + 180 + 118 and three gaps of
        // 12 make 860, which leaves 40 units free on either side of the 940 wide page. Keep that
        // sum when changing a width.
        Row(0, Caption("Balance server"), Field("input_bs_ip", "Address", 356f), Field("input_bs_port", "Port", 180f),
            Save("btn_save_bs"));
        Row(1, Caption("Game server"), Field("input_gs_ip", "Address", 274f), Field("input_gs_port", "Port", 130f),
            Field("input_gs_lbid", "LB id", 120f), Save("btn_save_gs"));
        Row(2, Caption("File server"), Field("input_fs", "http://", 548f), Save("btn_save_fs"));
        Row(3, Caption("Fill in"), Key("btn_load_save", "Stored", Hue.Blue), Key("btn_load_dev", "Development", Hue.Blue),
            Key("btn_load_dis", "Production", Hue.Blue));
        Row(4, page.AddCheckBox("reconnect_bs"), Caption("Ask the balance server", 360f),
            page.AddCheckBox("ignore_svn_version"), Caption("Ignore the content version", 360f));
        Row(5, Key("btn_restart", "Restart", Hue.Green, 424f), Key("btn_reset_debug", "Restart as a player", Hue.Red, 424f));

        // A child of the root and not of the page, so it stays visible while the page is hidden.
        root.AddIconButton("btn_open", Icon.Gear, Hue.Purple, 52f).At(Anchor.BottomRight, -38f, 38f);
        return root.Object;

        Text Caption(string text, float width = CaptionWidth) =>
            page.AddLabel("caption", text, 21f, TextAlignment.Left).Sized(width, RowHeight);
        InputField Field(string name, string hint, float width) => page.AddInputField(name, hint, width);
        Button Key(string name, string text, Hue hue, float width = 218f) => page.AddButton(name, text, hue, width, RowHeight);
        Button Save(string name) => Key(name, "Save", Hue.Green, 118f);
    }

    /// <summary>Places elements side by side. They stay children of the page itself, where the component finds them.</summary>
    private static void Row(int row, params Component[] elements)
    {
        float x = LeftEdge;
        foreach (Component element in elements)
        {
            // The width is read back from the element, so it must be sized before it gets here.
            float width = ((RectangleTransform)element.Transform).Size.X;
            // Positions are centres. In row 0 the caption, 170 wide, lands at 40 + 85 = 125, and
            // the next element starts at 222. Y falls by 70 a row, from -100 to -450 in row 5.
            element.At(Anchor.TopLeft, x + width / 2f, FirstRow - row * RowPitch);
            x += width + Gap;
        }
    }
}
