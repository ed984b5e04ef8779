/*
 * Gives any component methods that add buttons, switches and check boxes beneath it. The buttons
 * all pass through AddKey, which sets their pictures for the pointer states, and the caller then
 * sets the size and adds icon or text. Switch and check box pass through AddToggle, which ties a
 * mark to the body it lies on.
 */
using Engine.UI;

namespace Tesk.Content.Kit;

public static partial class Elements
{
    // As fractions of a button's height.
    private const float CaptionSize = 0.38f;
    private const float IconSize = 0.58f;

    extension(Component parent)
    {
        /// <summary>A button with the child "text", and "icon" before it if one is given.</summary>
        public Button AddButton(
            string name, string text, Hue hue, float width = 220f, float height = Skin.ButtonHeight, Icon? icon = null)
        {
            Button button = parent.AddBlankButton(name, hue, width, height);
            // At a height of 100 the margin is 24 and the icon 58, so the icon's middle is at 53
            // and the text starts at 82. Without an icon its size is 0, and the text has equal
            // margins left and right.
            float margin = height * 0.24f, iconSize = icon is null ? 0f : MathF.Round(height * IconSize);
            if (icon is { } shown)
            {
                button.AddImage("icon", Skin.Icon(shown, iconSize, Color.White, hue.Edge))
                    .At(Anchor.Left, margin + iconSize * 0.5f, height * Skin.FaceRise);
            }

            // The bottom inset is larger by twice FaceRise, which lifts the text's middle by one
            // FaceRise, level with the icon.
            button.AddHeading("text", text, height * CaptionSize, hue.Edge)
                .Stretched(margin + iconSize, height * 0.08f, margin, height * (0.08f + 2f * Skin.FaceRise));
            return button;
        }

        /// <summary>A button with nothing on it yet, for a face that is a picture.</summary>
        public Button AddBlankButton(string name, Hue hue, float width = 220f, float height = Skin.ButtonHeight) =>
            AddKey(parent, name, hue, Skin.Button).Sized(width, height);

        /// <summary>A round button with the child "icon".</summary>
        public Button AddIconButton(string name, Icon icon, Hue hue, float size = Skin.ButtonHeight)
        {
            Button button = AddKey(parent, name, hue, Skin.Disc).Sized(size, size);
            button.AddImage("icon", Skin.Icon(icon, MathF.Round(size * IconSize), Color.White, hue.Edge))
                .At(0f, size * Skin.FaceRise * 0.7f);
            return button;
        }

        /// <summary>The red cross on a panel's upper right corner.</summary>
        public Button AddCloseButton(string name = "close") =>
            parent.AddIconButton(name, Icon.Close, Hue.Red, 64f).At(Anchor.TopRight, -22f, -22f);

        public Toggle AddSwitch(string name, bool on = false)
        {
            // The "off" picture is the body and stays in place; the "on" picture is the mark that
            // covers it.
            Image off = parent.AddImage(name, Skin.Switch(on: false)).Blocking();
            return AddToggle(off, off.AddImage("on", Skin.Switch(on: true)).Stretched(), on);
        }

        public Toggle AddCheckBox(string name, bool on = false)
        {
            Image box = parent.AddImage(name, Skin.Field).Sized(46f, 46f).Blocking();
            // The mark is larger than the box and shifted by 4, so it juts out 6 units at the top
            // and right.
            return AddToggle(box, box.AddIcon("check", Icon.Check, 50f, Hue.Green).At(4f, 4f), on);
        }
    }

    /// <summary>
    /// The look is Skin.Button or Skin.Disc and decides the shape. A disabled button takes the grey
    /// picture whatever its hue. White tints leave a picture as painted; only the pressed one is
    /// also shaded.
    /// </summary>
    private static Button AddKey(Component parent, string name, Hue hue, Func<Hue, ButtonState, Sprite> look) =>
        parent.AddImage(name, look(hue, ButtonState.Normal)).Blocking().Object.Add<Button>(button =>
        {
            (button.HoverSprite, button.HoverTint) = (look(hue, ButtonState.Hover), Color.White);
            (button.PressedSprite, button.PressedTint) = (look(hue, ButtonState.Pressed), Color.White.Shaded(0.94f));
            (button.DisabledSprite, button.DisabledTint) = (look(Hue.Grey, ButtonState.Normal), Color.White);
        });

    /// <summary>
    /// A toggle answers the pointer by growing 3 percent or shrinking 5 percent, so it needs no
    /// further pictures as a button does.
    /// </summary>
    private static Toggle AddToggle(Image body, Graphic mark, bool on) => body.Object.Add<Toggle>(toggle =>
        (toggle.CheckMark, toggle.IsOn, toggle.HoverScale, toggle.PressedScale) = (mark, on, 1.03f, 0.95f));
}
