/*
 * Paints four tilted blocks with the letters T, E, S and K when a Logo is made, and puts them side
 * by side in a group. AddTo gives the resting logo, and AddHopping adds a looping clip to the same
 * group. Both take a block's place from Home and its name from its index, so the clip finds its
 * targets just as long as these agree.
 */
using Engine.UI;
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Shell;

/// <summary>The name on four toy blocks, each its own picture so that they can move apart.</summary>
internal sealed class Logo
{
    private const float BlockSize = 150f;
    /// <summary>
    /// Less than BlockSize, so neighbouring pictures overlap by 28 and their empty rims don't push
    /// the blocks apart.
    /// </summary>
    private const float Pitch = 122f;
    private const float HopPeriod = 3.2f;

    /// <summary>
    /// A rise to 16, a small dip to -2 and a return to 0 at 0.46. Engine is spelled out because
    /// Curve is also a method imported from Shape.
    /// </summary>
    private static readonly Curve s_hop = Engine.Curve.Smooth((0f, 0f), (0.16f, 16f), (0.34f, -2f), (0.46f, 0f));

    private readonly Sprite[] _blocks =
    [
        PaintBlock(Hue.Red, -7f, Line(19, -24, -25, 24, -25), Line(19, 0, -25, 0, 27)),
        PaintBlock(Hue.Yellow, 5f, Line(17, 20, -27, -18, -27, -18, 27, 20, 27), Line(16, -18, 0, 13, 0)),
        PaintBlock(Hue.Green, -4f, Curve(17, 19, -22, 2, -28, -18, -18, -9, -3, 10, 3, 18, 18, -2, 28, -20, 21)),
        PaintBlock(Hue.Purple, 7f, Line(18, -18, -27, -18, 27), Line(17, 19, -27, -9, 0, 21, 27)),
    ];

    /// <summary>The group "logo", whose blocks are called by their places from "0".</summary>
    public RectangleTransform AddTo(Component parent, float scale = 1f)
    {
        RectangleTransform logo = parent.AddGroup("logo").At(0f, 0f).Sized(_blocks.Length * Pitch, BlockSize);
        logo.LocalScale = new Vector3(scale);
        for (int i = 0; i < _blocks.Length; i++)
        {
            logo.AddImage($"{i}", _blocks[i]).At(Anchor.Center, Home(i).X, Home(i).Y);
        }

        return logo;
    }

    /// <summary>A logo through which a hop runs now and then.</summary>
    public RectangleTransform AddHopping(Component parent, float scale = 1f)
    {
        var clip = new ClipBuilder("hop", HopPeriod, ClipWrap.Loop);
        // Each pass of foreach has its own i for the lambda to keep; a for loop would share one
        // among all the blocks.
        foreach (int i in Enumerable.Range(0, _blocks.Length))
        {
            // The blocks start 0.11 apart from time 2. The last starts at 2.33 and lands at 2.79,
            // before the loop ends at 3.2, so the clip restarts with all blocks at home.
            clip.Property<RectangleTransform>($"{i}", nameof(RectangleTransform.AnchoredPosition),
                time => Home(i) + Vector2.UnitY * s_hop.Evaluate(time - 2f - 0.11f * i));
        }

        return AddTo(parent, scale).Playing(clip);
    }

    /// <summary>
    /// 1.5 is the middle of the indices 0 to 3, which gives x = -183, -61, 61 and 183; another
    /// number of blocks needs another middle.
    /// </summary>
    private static Vector2 Home(int block) => new((block - 1.5f) * Pitch, block % 2 == 0 ? 4f : -4f);

    private static Sprite PaintBlock(Hue hue, float tilt, params Shape[] strokes) => new Picture(BlockSize, BlockSize + 10f)
        .At(BlockSize / 2f, BlockSize / 2f - 4f, degrees: tilt, draw: picture =>
        {
            // The body is 16 taller than the face, and that strip stays visible below it as the
            // block's lip.
            Shape face = Box(-55, -55, 110, 108, 24), body = Box(-55, -55, 110, 124, 24), letter = Union(strokes).Moved(0f, -3f);
            picture.Shadow(body, 6f, 7f).Outlined(body, hue.Lip, Palette.Ink, 5f)
                .Fill(face, Paint.Vertical(hue.Light, hue.Face, hue.Face))
                .Crescent(face, Color.White.WithAlpha(0.5f), new Vector2(2f, 4f))
                .Fill(Ellipse(-41, -42, 7, 3.6f).Turned(-45f), Color.White.WithAlpha(0.9f))
                .Fill(letter.Moved(0f, 5f), hue.Edge, 4.5f)
                .Outlined(letter, Paint.Vertical(Color.White, Color.White, Palette.Cream.InShade(0.3f)), hue.Edge, 4.5f);
        })
        .ToSprite("block");
}
