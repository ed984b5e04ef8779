/*
 * Builds the player's figure and the three motions that she plays. Make dresses a Person and hangs
 * the satchel on its chest, and Motions poses a given rig. Release and Catch share the poses
 * WoundUp and Thrown, so a change to either alters both throws. Striding is laid over the keyed
 * poses last and takes charge of the feet.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

/// <summary>The player: a young ranger with a ponytail, a brimmed hat and a satchel of cards.</summary>
internal static class Trainer
{
    private static readonly Color s_leather = Color.Hex(0xA8622F);
    private static readonly Color s_gold = Color.Hex(0xFFC933);

    public static Figure Make()
    {
        Figure figure = new Person
        {
            Hair = Hair.Ponytail,
            HairColour = Color.Hex(0x7A3420),
            Eyes = Color.Hex(0x35B06A),
            Hat = Hat.Brimmed,
            HatColour = Color.Hex(0xF6D27A),
            Jacket = Color.Hex(0x1FB0B8),
            Scarf = Color.Hex(0xFF6A4D),
            Trousers = Color.Hex(0x4A4380),
            Shoes = s_leather,
            Gloves = s_leather,
            HasLongTrousers = false,
            HeadSize = 1.08f,
        }.Make();
        return figure.Attach(Satchel(), "chest");
    }

    public static Motion[] Motions(Rig rig) => [PersonMotions.Idle(rig), Release(rig), Catch(rig)];

    /// <summary>
    /// The flap is 0.32 wide against the bag's 0.3, so it stands proud of the bag, and the star
    /// lies at z -0.305 to sit on the outside of the flap.
    /// </summary>
    private static Piece Satchel() => Piece.Merge(
        Piece.Box(new(0.3f, 0.3f, 0.16f), 0.06f).Painted(s_leather.Shaded(0.8f), s_leather).Moved(0f, 1.02f, -0.21f),
        Piece.Box(new(0.32f, 0.15f, 0.18f), 0.05f).Painted(s_leather.Shaded(1.25f)).Moved(0f, 1.12f, -0.215f),
        Piece.Extrusion(Outlines.Star(4, 0.055f, 0.028f), 0.03f, 0.008f).Painted(s_gold).Moved(0f, 1.05f, -0.305f));

    /// <summary>
    /// Hips, spine and chest turn 25 + 20 + 15 = 60 degrees away, and the head turns back 48, so
    /// she keeps her eyes on the target.
    /// </summary>
    private static Pose WoundUp(Rig rig) => PersonMotions.Standing(rig)
        .Move("hips", 0.02f, -0.09f, -0.1f).Turn("hips", -4f, 25f).Turn("spine", -8f, 20f).Turn("chest", -4f, 15f)
        .Turn("head", 8f, -48f)
        .Reach("handR", new(0.36f, 1.42f, -0.5f), new(1f, -1f, 0f))
        .Reach("handL", new(-0.05f, 1.15f, 0.42f), Vector3.Down);

    /// <summary>
    /// The turns run the other way, 40 degrees in all with 34 taken back by the head, while the
    /// right hand goes from z -0.5 to 0.85.
    /// </summary>
    private static Pose Thrown(Rig rig) => PersonMotions.Standing(rig)
        .Move("hips", 0f, -0.11f, 0.12f).Turn("hips", 8f, -16f).Turn("spine", 9f, -14f).Turn("chest", 4f, -10f)
        .Turn("head", -20f, 34f)
        .Reach("handR", new(0.2f, 1.3f, 0.85f), new(1f, -1f, 0f))
        .Reach("handL", new(-0.42f, 0.9f, -0.15f), Vector3.Back);

    /// <summary>She looks at her card, holds it up high, and lets it go at 2.09.</summary>
    private static Motion Release(Rig rig)
    {
        Pose reading = PersonMotions.Standing(rig).Turn("head", 14f, 12f)
            .Reach("handR", new(0.2f, 1.04f, 0.32f), new(1f, -1f, -1f));
        Pose showing = PersonMotions.Standing(rig).Turn("spine", -5f, -8f, 7f).Turn("head", -8f, 10f, 5f)
            .Reach("handR", new(0.46f, 1.55f, 0.22f), new(1f, -1f, 0f))
            .Reach("handL", new(-0.24f, 0.86f, 0.06f), new(-1f, 0f, -0.4f));
        // Two keys with the same pose make a hold, as from 0.9 to 1.4. The card goes at 2.09,
        // within the swing from 1.9 to 2.2, so those two keys can't move without it.
        return new Motion("ReleasePet", 4f, reading)
            .Key(0.45f, reading)
            .Key(0.9f, showing, Ease.OutBack)
            .Key(1.4f, showing)
            .Key(1.9f, WoundUp(rig))
            .Key(2.2f, Thrown(rig), Ease.OutBack)
            .Key(3.2f, Thrown(rig))
            .Key(4f, PersonMotions.Standing(rig))
            .Blinking(0.5f, 2.8f)
            .Striding(1.45f, 3.4f);
    }

    /// <summary>The card leaves at 0.45 of the clip.</summary>
    private static Motion Catch(Rig rig) => new Motion("Catch", 2.4f, PersonMotions.Standing(rig))
        .Key(0.7f, WoundUp(rig))
        .Key(0.92f, WoundUp(rig).Turn("spine", -4f, 6f))
        .Key(1.2f, Thrown(rig), Ease.OutBack)
        .Key(1.8f, Thrown(rig))
        .Key(2.4f, PersonMotions.Standing(rig))
        .Striding(0.2f, 1.9f);

    /// <summary>The left foot steps forwards for a throw, and back afterwards.</summary>
    private static Motion Striding(this Motion motion, float outAt, float backAt) => motion.Layer((pose, time) =>
    {
        // Both steps take this long, so backAt + 0.4 must fall before the clip ends: 3.8 of 4 in
        // Release, 2.3 of 2.4 in Catch.
        const float stepSeconds = 0.4f;
        // Runs from 0 to 1 and back to 0. In Catch at 0.4 it is 0.5, which lifts the foot by 0.5 *
        // 0.5 * 0.5 = 0.125; at 0 and at 1 the lift is nil and the foot is on the ground.
        float ahead = Maths.SmoothStep(outAt, outAt + stepSeconds, time) - Maths.SmoothStep(backAt, backAt + stepSeconds, time);
        pose.Plant("footL", new Vector3(-0.03f - 0.05f * ahead, 0.5f * ahead * (1f - ahead), 0.26f * ahead))
            .Plant("footR", new Vector3(0.07f, 0f, 0f));
    });
}
