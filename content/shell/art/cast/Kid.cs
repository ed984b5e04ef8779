/*
 * Paints a person from colours, four Bends and two callbacks for clothing and headgear. Draw fixes
 * the order of the layers, and Arm, Leg and Head paint the parts. Bends are measured from the
 * hips, while the headgear is measured from the middle of the head.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Shell;

/// <summary>An arm or a leg, by where its middle joint and its end are.</summary>
internal readonly record struct Bend(float JointX, float JointY, float EndX, float EndY);

/// <summary>A painted person who faces right, with the hips at the origin.</summary>
internal sealed record Kid(Color Shirt, Color Shorts, Color Shoes)
{
    /// <summary>
    /// The chin, 32 below the head's middle, falls at y = -44 and overlaps the shirt's top at -50,
    /// so no gap shows at the neck.
    /// </summary>
    private const float HeadHeight = -76f;

    private static readonly Color s_skin = Color.Hex(0xFFCDA3);
    private static readonly Color s_hair = Color.Hex(0x7A4024);

    /// <summary>
    /// Half the width of the hips. It also spreads shoulders and leg roots, to 22.4 and 14.4 at a
    /// girth of 32, but the Bends stay put and have to be chosen to suit.
    /// </summary>
    public float Girth { get; init; } = 19f;
    public Color Iris { get; init; } = Color.Hex(0x3A8FE0);
    public Color Gloves { get; init; } = Color.White;
    public required Bend FarArm { get; init; }
    public required Bend NearArm { get; init; }
    public required Bend FarLeg { get; init; }
    public required Bend NearLeg { get; init; }

    /// <summary>Painted round the middle of the head, over it.</summary>
    public required Action<Picture> Headgear { get; init; }

    /// <summary>Painted over the body, under the head and the near arm.</summary>
    public Action<Picture>? Outfit { get; init; }

    public void Draw(Picture picture)
    {
        // The far limbs go first so that the trunk hides their roots. The near arm waits until
        // after the outfit, which lets a hand lie over something carried.
        Arm(picture, Girth * 0.7f, FarArm);
        Leg(picture, Girth * 0.45f, FarLeg);
        Leg(picture, -Girth * 0.45f, NearLeg);
        picture.Solid(Ellipse(0, 0, Girth, 14), Shorts)
            .Solid(Blob(0, -50, Girth * 0.85f, -42, Girth + 1, -8, 0, -1, -Girth - 1, -8, -Girth * 0.85f, -42), Shirt);
        Outfit?.Invoke(picture);
        Arm(picture, -Girth * 0.7f, NearArm);
        picture.At(0, HeadHeight, Head).At(0, HeadHeight, Headgear);
    }

    private void Head(Picture picture) => picture
        .Solid(Ellipse(-4, -5, 35, 32), s_hair)
        .Solid(Blob(2, -30, 28, -20, 35, 6, 24, 27, 2, 32, -22, 25, -30, 2, -22, -22), s_skin)
        .Solid(Circle(-29, 7, 7), s_skin, 2.2f)
        .Solid(Svg("M-30 0 Q-34 -36 4 -35 Q34 -34 35 -8 L24 -17 L20 -11 L8 -19 L0 -12 L-10 -18 L-20 -8 L-22 2Z"), s_hair, 2.2f)
        .Eye(-5, 3, 8.6f, Iris, 1f).Eye(20, 3, 8f, Iris, 1f)
        .Blush(-14, 17, 6).Blush(28, 15, 4).Grin(8, 16, 8);

    /// <summary>
    /// The skin is painted along the whole arm, then a sleeve over the first 60 percent of the way
    /// to the joint, then the glove over the end.
    /// </summary>
    private void Arm(Picture picture, float shoulder, Bend arm) => picture
        .Solid(Curve(11, shoulder, -38, arm.JointX, arm.JointY, arm.EndX, arm.EndY), s_skin, 2.6f)
        .Solid(Limb(shoulder, -38, 9, float.Lerp(shoulder, arm.JointX, 0.6f), float.Lerp(-38, arm.JointY, 0.6f), 8), Shirt, 2.6f)
        .Solid(Circle(arm.EndX, arm.EndY, 8.5f), Gloves, 2.6f);

    private void Leg(Picture picture, float hip, Bend leg)
    {
        // The shoe is drawn for a shin that points straight down, which Atan2 reports as 90
        // degrees, hence the subtraction. A shin from (-20, 32) to (-52, 36) gives about 173, so
        // the shoe turns by 83.
        float shin = MathF.Atan2(leg.EndY - leg.JointY, leg.EndX - leg.JointX) * Maths.ToDegrees;
        picture.Solid(Line(12, hip, 4, leg.JointX, leg.JointY, leg.EndX, leg.EndY), s_skin, 2.6f)
            .Solid(Limb(hip, 3, 11, float.Lerp(hip, leg.JointX, 0.7f), float.Lerp(3, leg.JointY, 0.7f), 10), Shorts, 2.6f)
            .At(leg.EndX, leg.EndY, shoe => shoe
                .Solid(Svg("M-9 -5 L7 -5 Q21 -1 21 9 L-10 9Z"), Shoes, 2.6f)
                .Outlined(Box(-11, 8, 33, 5, 2.5f), Color.White, Features.Ink, 2f), degrees: shin - 90f);
    }
}
