/*
 * Builds sliders, progress bars, text fields, dropdowns and scrolling wells from the images,
 * groups and labels of Elements. Each method makes the child elements first, then adds the engine
 * component that drives them and hands it those children. A slider is a progress bar made movable,
 * and AddScrolling builds both the scroll view and the dropdown's list. AddImage leaves the
 * pointer off, so whatever the player must touch goes through Blocking.
 */
using Engine.UI;

namespace Tesk.Content.Kit;

public static partial class Elements
{
    private const float FieldHeight = 56f;
    private const float FieldMargin = 18f;
    private const float OptionHeight = 48f;
    private const float ScrollBarWidth = 10f;
    /// <summary>
    /// Also counts twice in the height of a dropdown's list, to match the insets that AddScrolling
    /// gives the view.
    /// </summary>
    private const float ScrollMargin = 8f;

    extension(Component parent)
    {
        /// <summary>A bar from 0 to 1 that the player cannot move. Its filling is "area/fill".</summary>
        public Slider AddProgressBar(string name, Hue hue, float width = 480f, float height = 36f)
        {
            Image track = parent.AddImage(name, Skin.Track).Sized(width, height);
            // The inset is 14% of the height but at most 5: a bar 28 high gets 3.92, one 36 high
            // gets 5.
            Image fill = track.AddGroup("area").Stretched(MathF.Min(5f, height * 0.14f))
                .AddImage("fill", Skin.Filling(hue)).Stretched();
            // Track is painted 36 high, so a bar of 72 gets a scale of 2, while lower bars stay at
            // 1.
            track.BorderScale = fill.BorderScale = MathF.Max(1f, height / track.NativeSize.Y);
            return track.Object.Add<Slider>(bar =>
                (bar.Fill, bar.Interactable, bar.DisabledTint, bar.Value) = (fill.Rectangle, false, Color.White, 0f));
        }

        public Slider AddSlider(string name, Hue hue, float width = 300f, float value = 0f)
        {
            const float height = 28f, knob = 48f;
            Slider slider = parent.AddProgressBar(name, hue, width, height);
            slider.Require<Image>().Blocking();
            // A strip of no height, inset by 48 * 0.3 = 14.4 at each end, so a slider 300 wide has
            // a run of 271.2.
            Image handle = slider.AddGroup("run").Across(Anchor.Center, -1f, 0f, knob * 0.3f)
                .AddImage("handle", Skin.Disc(Hue.Yellow)).Sized(knob, knob).Blocking();
            (slider.Handle, slider.Target, slider.Interactable, slider.Value) = (handle.Rectangle, handle, true, value);
            (slider.HoverSprite, slider.HoverTint) = (Skin.Disc(Hue.Yellow, ButtonState.Hover), Color.White);
            return slider;
        }

        /// <summary>One line to type in, with the texts "view/text" and "view/placeholder".</summary>
        public InputField AddInputField(string name, string placeholder, float width = 360f)
        {
            Image box = parent.AddImage(name, Skin.Field).Sized(width, FieldHeight).Blocking();
            RectangleTransform view = box.AddGroup("view").Stretched(FieldMargin, 4f, FieldMargin, 4f);
            view.Object.Add<Mask>();
            Text hint = view.AddLabel("placeholder", placeholder, alignment: TextAlignment.Left).Stretched();
            // AddLabel turns shrinking on; typed text has it off, with wrapping, so a long entry
            // keeps its size and the mask on "view" cuts it.
            Text typed = view.AddLabel("text", "", alignment: TextAlignment.Left).Stretched();
            (hint.Color, typed.Wrap, typed.ShrinkToFit, typed.Tags) = (Palette.Faded, false, false, false);
            return box.Object.Add<InputField>(field =>
                (field.Label, field.Placeholder, field.PressedTint) = (typed, hint, field.HoverTint));
        }

        // The options are copied once, so later changes to the caller's sequence do not show. The
        // rows shown set the list's height, not how many options it may hold.
        public Dropdown AddDropdown(string name, IEnumerable<string> options, float width = 300f, int rowsShown = 5)
        {
            Image box = parent.AddImage(name, Skin.Card).Sized(width, FieldHeight + 6f).Blocking();
            // The right inset of 56 clears the arrow, which is 30 wide, centred 34 from that edge,
            // and so reaches 49 in.
            Text caption = box.AddLabel("text", "", alignment: TextAlignment.Left).Stretched(FieldMargin + 2f, 4f, 56f, 13f);
            box.AddIcon("arrow", Icon.Down, 30f, Hue.Orange).At(Anchor.Right, -34f, 4f);

            float listHeight = rowsShown * OptionHeight + 2f * ScrollMargin;
            // Five rows give 5 * 48 + 16 = 256. The list then runs from 252 below the box's bottom
            // edge to 4 above it, overlapping the box. It stays inactive because it serves as the
            // Dropdown's pattern.
            ScrollView list = AddScrolling(box.AddImage("list", Skin.Field))
                .Across(Anchor.Bottom, -listHeight / 2f + 4f, listHeight).Hidden();
            Image row = list.Content!.AddImage("option", Skin.Rounded)
                .Across(Anchor.Top, -OptionHeight / 2f, OptionHeight).Blocking();
            Image chosen = row.AddImage("chosen", Skin.Rounded, Hue.Yellow.Light).Stretched();
            row.AddLabel("text", "", alignment: TextAlignment.Left).Stretched(12f, 2f, 12f, 2f);
            row.Object.Add<Toggle>(option =>
                (option.CheckMark, option.HoverTint, option.PressedTint) = (chosen, Palette.Cream, Palette.Sand));
            return box.Object.Add<Dropdown>(dropdown =>
                (dropdown.Caption, dropdown.ListPattern, dropdown.Options) = (caption, list.Rectangle, [.. options]));
        }

        /// <summary>
        /// A well that scrolls up and down. Make its <c>Content</c> ("view/content") a column or a grid, or give that object a
        /// text: its height follows.
        /// </summary>
        public ScrollView AddScrollView(string name, float width, float height)
        {
            ScrollView scroll = AddScrolling(parent.AddImage(name, Skin.Well).Sized(width, height));
            // Only the height follows the content; the width stays tied to the view by the anchors
            // set in AddScrolling.
            scroll.Content!.Object.Add<FitToContent>(fit => fit.Height = true);
            return scroll;
        }
    }

    private static ScrollView AddScrolling(Image frame)
    {
        // The right inset is 10 + 2 * 8 = 26. The bar lies between 10 and 20 from that edge, which
        // leaves a gap of 6.
        RectangleTransform view = frame.Blocking().AddGroup("view")
            .Stretched(ScrollMargin, ScrollMargin, ScrollBarWidth + 2f * ScrollMargin, ScrollMargin);
        view.Object.Add<Mask>();
        RectangleTransform content = view.AddGroup("content").Across(Anchor.Top, 0f, 0f);
        // With the pivot at the top, a change of height moves the lower edge and the first row
        // stays put.
        content.Pivot = Anchor.Top;

        Image groove = frame.AddImage("bar", Skin.Rounded, Palette.Cocoa.WithAlpha(0.14f)).Blocking();
        groove.Rectangle.SetAnchors(Anchor.BottomRight, Anchor.TopRight);
        groove.Rectangle.SetOffsets(new Vector2(-ScrollBarWidth - ScrollMargin - 2f, 14f), new Vector2(-ScrollMargin - 2f, -14f));
        Image handle = groove.AddImage("handle", Skin.Rounded, Hue.Orange.Face).Stretched().Blocking();
        ScrollBar bar = groove.Object.Add<ScrollBar>(made =>
            (made.Handle, made.Target, made.Direction) = (handle.Rectangle, handle, Axis.Vertical));
        return frame.Object.Add<ScrollView>(
            scroll => (scroll.Viewport, scroll.Content, scroll.VerticalBar) = (view, content, bar));
    }
}
