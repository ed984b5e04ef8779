using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Kit;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
}

public static partial class Skin
{
    /// <summary>
    /// The height for which <see cref="Button"/> is painted; a lower button shrinks its corners and lip evenly.
    /// </summary>
    public const float ButtonHeight = 76f;

    /// <summary>How far the middle of a button's face lies above the middle of the button, as a fraction of its height.</summary>
    public const float FaceRise = 0.065f;

    private const float Lip = 7f;
    private const float PressDepth = 4f;

    /// <summary>The groove of a slider or a progress bar. Sliced.</summary>
    public static Sprite Track => Once("track", () =>
    {
        Shape groove = Box(4, 4, 48, 28, 14);
        return new Picture(56, 36).Outlined(groove, Paint.Vertical(Color.Hex(0x3A2E63), Color.Hex(0x6556A0)), Palette.Ink, 3.5f)
            .ToSprite("track", border: new Vector4(19, 17.5f, 19, 17.5f));
    });

    /// <summary>A sweet-like face with a darker lower lip. Sliced.</summary>
    public static Sprite Button(Hue hue, ButtonState state = ButtonState.Normal) => Once(("button", hue, state), () =>
    {
        var picture = new Picture(88, ButtonHeight);
        Shape face = PaintKey(picture, hue, state, radius: 21f);
        return picture.Fill(Ellipse(17.5f, face.Bounds.Y + 11f, 6f, 3.4f).Turned(-38f), Color.White.WithAlpha(0.85f))
            .ToSprite("button", border: new Vector4(30, 40, 30, 32));
    });

    /// <summary>The round form of <see cref="Button"/>.</summary>
    public static Sprite Disc(Hue hue, ButtonState state = ButtonState.Normal) => Once(("disc", hue, state), () =>
    {
        var picture = new Picture(ButtonHeight, ButtonHeight, density: 3f);
        Shape face = PaintKey(picture, hue, state, radius: ButtonHeight);
        return picture.Fill(Ellipse(20f, face.Bounds.Y + 14f, 6f, 3f).Turned(-42f), Color.White.WithAlpha(0.85f))
            .ToSprite("disc", filter: TextureFilter.Mipmapped);
    });

    /// <summary>The glossy filling of a <see cref="Track"/>. Sliced.</summary>
    public static Sprite Filling(Hue hue) => Once(("filling", hue), () =>
    {
        Shape bar = Box(0.5f, 0.5f, 39, 25, 12.5f);
        return new Picture(40, 26).Fill(bar, Paint.Vertical(hue.Light, hue.Face))
            .Crescent(bar, hue.Lip, new Vector2(0f, -4f))
            .Fill(Line(4, 11, 7, 29, 7), Color.White.WithAlpha(0.55f))
            .ToSprite("filling", border: new Vector4(14, 12.5f, 14, 12.5f));
    });

    /// <summary>A whole switch in one of its two positions.</summary>
    public static Sprite Switch(bool on) => Once(("switch", on), () =>
    {
        Hue hue = on ? Hue.Green : Hue.Grey;
        Shape groove = Box(4, 5, 88, 42, 21), knob = Circle(on ? 70 : 26, 25, 16.5f);
        Shape mark = on ? Line(5, 21, 28, 28, 34, 39, 21) : Circle(66, 27, 7).Edge(4.5f);
        return new Picture(96, 52).Outlined(groove, hue.Face, hue.Edge)
            .Crescent(groove, hue.Lip, new Vector2(0f, 5f))
            .Fill(mark, Color.White.WithAlpha(0.9f))
            .Fill(knob.Moved(0f, 2f), hue.Edge, 2f)
            .Outlined(knob, Color.White, hue.Edge, 2f)
            .Crescent(knob, Palette.Sand, new Vector2(0f, -4f))
            .ToSprite("switch");
    });

    /// <summary>Paints a key that fills the picture, and gives its face.</summary>
    private static Shape PaintKey(Picture picture, Hue hue, ButtonState state, float radius)
    {
        const float side = 4.5f, above = 3.5f, below = 6.5f;
        float sunk = state == ButtonState.Pressed ? PressDepth : 0f;
        Color top = state == ButtonState.Hover ? hue.Light.Lit(0.3f) : hue.Light;
        Color middle = state == ButtonState.Hover ? Color.Lerp(hue.Face, hue.Light, 0.45f) : hue.Face;
        float width = picture.Width - 2f * side, faceHeight = picture.Height - above - below - Lip;
        Shape body = Box(side, above + sunk, width, faceHeight + Lip - sunk, radius);
        Shape face = Box(side, above + sunk, width, faceHeight + (radius < width / 2f ? 0f : 1.5f), radius);
        picture.Shadow(body, 4.5f, 2f, 0.3f)
            .Outlined(body, hue.Lip, hue.Edge)
            .Inside(body, inner => inner
                .Fill(face, Paint.Vertical(top, middle, middle))
                .Crescent(face, hue.Light.Lit(0.55f), new Vector2(0f, 2.5f))
                .Crescent(face, hue.Light.WithAlpha(0.55f), new Vector2(0f, -2f)));
        return face;
    }
}
