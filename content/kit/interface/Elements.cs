using Engine.UI;

namespace Tesk.Content.Kit;

/// <summary>
/// The pieces of a screen. Each is added under any component of its parent, comes centred at a good size and is then placed
/// with the words of <see cref="Placing"/>. Only controls and panels take the pointer.
/// </summary>
public static partial class Elements
{
    public const float DesignWidth = 1136f;
    public const float DesignHeight = 640f;

    // As fractions of the font size.
    private const float HeadingOutline = 0.11f;
    private const float HeadingDrop = 0.08f;
    private const float SmallestShrink = 0.4f;

    /// <summary>A root canvas that shows at least the whole design in a window of any shape.</summary>
    public static Canvas NewCanvas(string name, Transform? parent = null, int sortingOrder = 0)
    {
        SceneObject root = RectangleTransform.Create(name, parent).Sized(DesignWidth, DesignHeight).Object;
        root.Add<CanvasScaler>(scaler =>
            (scaler.DesignSize, scaler.KeepWholeDesign) = (new Vector2(DesignWidth, DesignHeight), true));
        return root.Add<Canvas>(canvas => canvas.SortingOrder = sortingOrder);
    }

    extension(Component parent)
    {
        /// <summary>An unseen element that fills its parent until it is placed otherwise.</summary>
        public RectangleTransform AddGroup(string name) => Child(parent, name).Stretched();

        /// <summary>A picture at its own size, sliced if it has a border. With no sprite it is a plain colour.</summary>
        public Image AddImage(string name, Sprite? sprite, Color? color = null) => Child(parent, name).Object.Add<Image>(image =>
        {
            (image.Sprite, image.Color, image.ReceivesPointer) = (sprite, color ?? Color.White, false);
            image.Mode = sprite is null || sprite.Border == Vector4.Zero ? ImageMode.Simple : ImageMode.Sliced;
            image.SetNativeSize();
        });

        /// <summary>An icon: white with a dark outline, or in a hue.</summary>
        public Image AddIcon(string name, Icon icon, float size = 48f, Hue? hue = null) =>
            parent.AddImage(name, Skin.Icon(icon, size, hue?.Face ?? Color.White, hue?.Edge ?? Palette.Ink));

        /// <summary>Words for a cream surface. They wrap, and shrink rather than leave their rectangle.</summary>
        public Text AddLabel(string name, string text, float size = 24f, TextAlignment alignment = TextAlignment.Center) =>
            parent.AddLabel<Text>(name, text, size, alignment);

        public TText AddLabel<TText>(string name, string text, float size = 24f, TextAlignment alignment = TextAlignment.Center)
            where TText : TextGraphic, new() => Child(parent, name).Sized(size * 14f, size * 1.6f).Object.Add<TText>(label =>
            {
                (label.Value, label.FontSize, label.Alignment, label.Color) = (text, size, alignment, Palette.Cocoa);
                (label.ShrinkToFit, label.MinFontSize, label.ReceivesPointer) = (true, size * SmallestShrink, false);
            });

        /// <summary>Bold white words with an outline and a lower lip, which read on anything.</summary>
        public Text AddHeading(string name, string text, float size = 40f, Color? ink = null) =>
            parent.AddLabel(name, text, size).Outlined(ink ?? Palette.Ink);

        public Image AddPanel(string name, float width, float height) =>
            parent.AddImage(name, Skin.Panel).Sized(width, height).Blocking();

        /// <summary>A banner with the child "text".</summary>
        public Image AddRibbon(string name, string text, float width = 420f, Hue? hue = null)
        {
            Hue cloth = hue ?? Hue.Blue;
            Image ribbon = parent.AddImage(name, Skin.Ribbon(cloth));
            ribbon.AddHeading("text", text, 34f, cloth.Edge).Stretched(56f, 6f, 56f, 27f);
            return ribbon.Sized(width, ribbon.NativeSize.Y);
        }

        /// <summary>A figure over scenery: a dark pill with the children "icon" and "text".</summary>
        public Image AddCounter(string name, Icon icon, string text, Hue? hue = null)
        {
            Image plate = parent.AddImage(name, Skin.Plate).Sized(160f, 48f);
            plate.AddIcon("icon", icon, 58f, hue ?? Hue.Yellow).At(Anchor.Left, 16f);
            plate.AddHeading("text", text, 26f).Stretched(48f, 4f, 16f, 4f);
            return plate;
        }

        /// <summary>Dims the whole parent and keeps the pointer from what lies behind.</summary>
        public Image AddDimming(string name) => parent.AddImage(name, null, Palette.Dimming).Stretched().Blocking();

        /// <summary>
        /// A dimming called <paramref name="name"/> that holds a "panel" under a ribbon, "panel/title/text". It gives the
        /// panel, whose content keeps 80 from the top and 36 from the other edges.
        /// </summary>
        public Image AddDialog(string name, string title, float width = 600f, float height = 400f, Hue? hue = null)
        {
            Image panel = parent.AddDimming(name).AddPanel("panel", width, height).At(0f, -14f);
            panel.AddRibbon("title", title, MathF.Min(width - 100f, 480f), hue).At(Anchor.Top, 0f, -16f);
            return panel;
        }
    }

    /// <summary>Gives a text the look of a heading, at its present size.</summary>
    public static TText Outlined<TText>(this TText text, Color ink) where TText : TextGraphic
    {
        (text.Color, text.Bold) = (Color.White, true);
        (text.OutlineColor, text.OutlineWidth) = (ink, text.FontSize * HeadingOutline);
        (text.ShadowColor, text.ShadowOffset) = (ink, new Vector2(0f, -text.FontSize * HeadingDrop));
        return text;
    }

    private static Image Blocking(this Image image) => image.With(_ => image.ReceivesPointer = true);

    private static RectangleTransform Child(Component parent, string name)
    {
        RectangleTransform child = RectangleTransform.Create(name, parent.Transform);
        child.Object.Layer = parent.Object.Layer;
        return child;
    }
}
