using System.Collections.Concurrent;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Kit;

/// <summary>
/// The pictures that the interface is made of, in canvas units. Each is painted once, so a bundle holds it once.
/// </summary>
public static partial class Skin
{
    private const float Outline = 3f;

    private static readonly ConcurrentDictionary<object, Lazy<Sprite>> s_painted = new();

    /// <summary>A cream board in a golden frame. Sliced; its content keeps about 30 from the edge.</summary>
    public static Sprite Panel => Once("panel", () =>
    {
        Shape frame = Box(7, 5, 114, 106, 32), board = Box(17, 15, 94, 86, 23);
        Shape body = Box(7, 5, 114, 114, 32);
        return new Picture(128, 132).Shadow(body, 6, 6, 0.4f)
            .Outlined(body, Hue.Orange.Lip, Hue.Orange.Edge, Outline + 0.5f)
            .Fill(frame, Color.Hex(0xFFB43C))
            .Crescent(frame, Color.Hex(0xFFE08A), new Vector2(0f, 3.5f))
            .Outlined(board, Palette.Cream, Hue.Orange.Lip, 2f)
            .Crescent(board, Palette.Sand, new Vector2(0f, 5f))
            .ToSprite("panel", border: new Vector4(46, 56, 46, 46));
    });

    /// <summary>A hollow in a panel, for a list or a picture. Sliced.</summary>
    public static Sprite Well => Once("well", () => Hollow("well", Palette.Sand, Color.Hex(0xDDBE86)));

    /// <summary>A white hollow to type in. Sliced.</summary>
    public static Sprite Field => Once("field", () => Hollow("field", Color.White, Color.Hex(0xC99B5C)));

    /// <summary>A raised white tile; its image's colour tints it. Sliced.</summary>
    public static Sprite Card => Once("card", () =>
    {
        Shape body = Box(4, 3, 56, 57, 16);
        return new Picture(64, 68).Shadow(body, 3.5f, 3, 0.25f)
            .Outlined(body, Color.Hex(0xE6D2AE), Color.Hex(0xA87B4A), 2f)
            .Fill(Box(4, 3, 56, 52, 16), Color.Hex(0xFFFDF6))
            .ToSprite("card", border: new Vector4(24, 31, 24, 22));
    });

    /// <summary>A dark see-through pill for figures and hints over scenery. Sliced.</summary>
    public static Sprite Plate => Once("plate", () =>
    {
        Shape body = Box(1, 1, 54, 54, 24);
        return new Picture(56, 56).Fill(body, Palette.Ink.WithAlpha(0.72f))
            .Fill(Box(3.5f, 3.5f, 49, 49, 21.5f).Edge(1.5f), Color.White.WithAlpha(0.22f))
            .ToSprite("plate", border: new Vector4(26));
    });

    /// <summary>Plain white with round corners, to be tinted. Sliced.</summary>
    public static Sprite Rounded => Once("rounded", () =>
        new Picture(32, 32).Fill(Box(1, 1, 30, 30, 12), Color.White).ToSprite("rounded", border: new Vector4(14)));

    /// <summary>White rays that fade outwards, to turn behind a prize or a heading.</summary>
    public static Sprite Rays => Once("rays", () => new Picture(256, 256)
        .Fill(Polygon(128, 128, 110, 0, 146, 0).Around(12, 128, 128), Paint.Radial(Color.White, Color.White.WithAlpha(0f)))
        .Fill(Circle(128, 128, 80), Paint.Radial(Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0f)))
        .ToSprite("rays"));

    /// <summary>A banner with folded tails. Sliced in width only: keep it 88 high.</summary>
    public static Sprite Ribbon(Hue hue) => Once(("ribbon", hue), () =>
    {
        Shape tails = Polygon(7, 26, 62, 26, 62, 78, 7, 78, 22, 52).Grown(2).Paired(100);
        Shape band = Box(40, 5, 120, 62, 11);
        return new Picture(200, 88).Shadow(tails, 4, 3)
            .Outlined(tails, Paint.Vertical(hue.Face, hue.Lip), hue.Edge)
            .Fill(Polygon(42, 62, 64, 62, 64, 80).Paired(100), hue.Edge)
            .Shadow(band, 6, 3)
            .Outlined(band, Paint.Vertical(Color.Lerp(hue.Face, hue.Light, 0.7f), hue.Face, hue.Face), hue.Edge)
            .Crescent(band, hue.Lip, new Vector2(0f, -6f))
            .Crescent(band, hue.Light.Lit(), new Vector2(0f, 3f))
            .ToSprite("ribbon", border: new Vector4(72, 0, 72, 0));
    });

    /// <summary>An outlined icon, painted for the size at which it is shown.</summary>
    public static Sprite Icon(Icon icon, float size, Color face, Color ink) => Once((icon, size, face, ink), () =>
    {
        // Large icons get a finer line, or it would swamp them.
        float outline = MathF.Min(6f, 4f * Icons.Side / size), depth = outline * 0.6f;
        Shape shape = Icons.ShapeOf(icon).Scaled(0.96f, 0.96f, Icons.Side / 2f, Icons.Side / 4f);
        return new Picture(size, size).At(0, 0, picture =>
        {
            picture.Fill(shape.Moved(0f, depth), ink, outline).Outlined(shape, face, ink, outline)
                .Crescent(shape, face.InShade(0.5f), new Vector2(0f, -depth));
            if (icon == Kit.Icon.Finger)
            {
                picture.Fill(Icons.FingerCreases, ink);
            }
        }, size / Icons.Side).ToSprite(icon.ToString().ToLowerInvariant());
    });

    private static Sprite Hollow(string name, Color floor, Color rim)
    {
        Shape hole = Box(3, 3, 42, 42, 14);
        return new Picture(48, 48).Outlined(hole, floor, rim, 2f)
            .Crescent(hole, rim.WithAlpha(0.3f), new Vector2(0f, 4f))
            .ToSprite(name, border: new Vector4(22));
    }

    private static Sprite Once(object key, Func<Sprite> paint) => s_painted.GetOrAdd(key, _ => new Lazy<Sprite>(paint)).Value;
}
