/*
 * Adds a hidden alert to a screen that already exists, instead of returning an object of its own.
 * Under one shared text lie three groups at the same place, "normal", "maintenance" and "custom",
 * of which one is meant to show at a time. AddButtonRow gives the three their common button line,
 * and AddCustomButton makes the buttons whose colour is picked later.
 */
using Engine.UI;
using Tesk.Content.Kit;
using Tesk.UI;

namespace Tesk.Content.Shell;

/// <summary>The loading screen's alert: one title and one text, over one of three sets of buttons.</summary>
internal static class Alert
{
    private const float Width = 680f;
    private const float Height = 410f;
    private const float ButtonWidth = 250f;
    private const float ButtonGap = 28f;
    private const float ButtonLine = 76f;

    public static void AddTo(RectangleTransform screen)
    {
        Image panel = screen.AddDialog("alert", "", Width, Height, Hue.Orange).PoppingUp();
        panel.Object.Name = "mid";
        // The parent is switched off, not the panel, so showing the alert means activating that
        // parent.
        panel.Transform.Parent!.Object.SetActive(false);

        RectangleTransform content = panel.AddGroup("content").Stretched(44f, 72f, 44f, 46f);
        // The bottom inset of 138 clears the time plate, whose centre at 114 and height of 46 put
        // its top at 137. Tags are off, so markup in a message shows as plain characters.
        content.AddLabel("text", "", 28f).Stretched(0f, 0f, 0f, 138f).With(text => text.Tags = false);

        // Two buttons and their gap take 528 of the 592 units between the side insets. Three would
        // take 806, so one has to be hidden.
        RectangleTransform normal = AddButtonRow(content, "normal");
        normal.AddButton("btn_cancel", "", Hue.Red, ButtonWidth).Saying("CANCEL");
        normal.AddButton("btn_confirm", "", Hue.Green, ButtonWidth).Saying("CONFIRM");
        normal.AddButton("btn_ok", "", Hue.Green, ButtonWidth).Saying("OK");

        RectangleTransform maintenance = content.AddGroup("maintenance");
        Image plate = maintenance.AddImage("plate", Skin.Well).Sized(210f, 46f).At(Anchor.Bottom, 0f, 114f);
        plate.AddIcon("icon", Icon.Clock, 52f, Hue.Blue).At(Anchor.Left, 10f);
        maintenance.AddLabel("time", "", 28f).Sized(170f, 42f).At(Anchor.Bottom, 14f, 114f).With(time => time.Bold = true);
        RectangleTransform buttons = AddButtonRow(maintenance, "buttons");
        buttons.AddButton("btn_goto", "", Hue.Blue, ButtonWidth).Saying("DETAILS");
        buttons.AddButton("btn_refresh", "", Hue.Green, ButtonWidth).Saying("REFRESH");

        RectangleTransform custom = AddButtonRow(content, "custom");
        AddCustomButton(custom, "btn_custom_1");
        AddCustomButton(custom, "btn_custom_2");
    }

    /// <summary>
    /// A centre at half the row's height rests its lower edge on the parent's bottom edge.
    /// </summary>
    private static RectangleTransform AddButtonRow(Component parent, string name) =>
        parent.AddGroup(name).Across(Anchor.Bottom, ButtonLine / 2f, ButtonLine).AsRow(ButtonGap);

    /// <summary>
    /// Its picture is chosen when it is shown, so it answers the pointer with a tint and not with other pictures.
    /// </summary>
    private static void AddCustomButton(RectangleTransform row, string name)
    {
        Image face = row.AddImage(name, Skin.Button(Hue.Blue)).Sized(ButtonWidth, Skin.ButtonHeight);
        face.ReceivesPointer = true;
        face.AddHeading("text", "", 29f).Stretched(18f, 6f, 18f, 16f);
        face.Object.Add<Button>();
        face.Object.Add<SpriteList>(list =>
            (list.rename, list.items) = (true, [Look("green", Hue.Green), Look("red", Hue.Red), Look("blue", Hue.Blue)]));

        static SpriteList.Pair Look(string name, Hue hue) => new() { name = name, sprite = Skin.Button(hue) };
    }
}
