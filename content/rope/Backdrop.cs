/*
 * Builds the scenery as two merged meshes, the near treetops and everything farther off, and adds
 * a sun with its sky and haze. The camera looks towards negative x, so a smaller x is farther
 * away. One Dice runs through every step of Build, so adding, removing or reordering a draw alters
 * whatever is drawn after it. AddLight stands apart from the meshes and can be called alone to
 * light another parent.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

/// <summary>The gorge behind every level: treetops, then pillars of rock, then mountains.</summary>
internal static class Backdrop
{
    /// <summary>
    /// The floor, the pillars and the mountains all stand at this height, so they must move
    /// together.
    /// </summary>
    private const float GroundHeight = -7f;

    /// <summary>Cools distant rock, so that it is never taken for an obstacle.</summary>
    private static readonly Color s_farRock = new(0.66f, 0.8f, 1f);

    /// <summary>Four levels each: morning, noon, a golden afternoon, sunset.</summary>
    private static readonly (uint Zenith, uint Horizon, uint Clouds, Color Key)[] s_times =
    [
        (0x3D96EE, 0xCDEEFF, 0xFFFFFF, new Color(1.07f, 1.02f, 0.92f)),
        (0x1FA9DC, 0xD2FBF0, 0xFFFFFF, new Color(1.06f, 1.06f, 0.98f)),
        (0x5A9BE6, 0xFFEDC2, 0xFFFAEB, new Color(1.14f, 1.02f, 0.82f)),
        (0x7465D6, 0xFFC9A8, 0xFFE6E0, new Color(1.18f, 0.95f, 0.8f)),
    ];

    private static readonly (float X, float Z, float Height, float Width)[] s_pillars =
    [
        (-58f, -41f, 21f, 9f), (-76f, 24f, 18f, 7f), (-56f, 52f, 26f, 11f), (-92f, -14f, 21f, 9f), (-84f, -84f, 27f, 14f),
        (-98f, 98f, 20f, 14f),
    ];

    public static SceneObject Build()
    {
        var root = new SceneObject("Backdrop");
        var dice = new Dice(9);
        Material paint = Material.Lit();
        // One row stands behind the plane of play and one in front of it, nearer the camera.
        Piece near = Canopy(dice, x: -3.5f, top: 0.7f, spacing: 2.8f, sides: 14)
            .Add(Canopy(dice, x: 2.6f, top: 1.1f, spacing: 2.2f, sides: 14));
        near.BuildSeenSide("treetops", root.Transform, paint).ReceivesShadows = false;

        // Farther rows get wider spacing, from 3.4 up to 9, and fewer sides. They are longer, yet
        // need few crowns and triangles.
        Piece far = Canopy(dice, -10f, 0.2f, 3.4f, 12).Add(Canopy(dice, -20f, -0.6f, 4.4f, 10))
            .Add(Canopy(dice, -36f, -1.5f, 6f, 10)).Add(Canopy(dice, -64f, -1f, 9f, 10))
            .Add(Piece.Quad(320f, 900f).Turned(90f, 0f, 0f).Painted(Props.Leaves.Shaded(0.55f)).Moved(-140f, GroundHeight, 0f));
        foreach (var (x, z, height, width) in s_pillars)
        {
            far.Add(Pillar(dice, height, width).Tinted(s_farRock).Moved(x, GroundHeight, z));
        }

        // Eleven peaks stand 44 apart. Each strays by 9 at most, so neighbours keep at least 26
        // between their middles along z.
        for (int i = -5; i <= 5; i++)
        {
            float height = dice.Range(22f, 44f);
            // Colour is chosen before scaling, while the profile is still 1 high. Only its tip
            // lies above 0.8, so the white part keeps its share of the peak at any height.
            far.Add(Piece.Lathe(7, (1f, 0f), (0.5f, 0.48f), (0.24f, 0.76f), (0.24f, 0.76f), (0f, 1f))
                .Painted(vertex => vertex.Position.Y > 0.8f ? Color.White : Color.Hex(0x5B86C9)).Faceted()
                .Scaled(1.2f * height, height, 1.2f * height).Placed(
                    new Vector3(-190f - dice.Range(0f, 30f), GroundHeight, 44f * i + dice.Range(-9f, 9f)), dice.Range(0f, 90f)));
        }

        far.BuildSeenSide("distance", root.Transform, paint).ReceivesShadows = false;
        AddLight(root.Transform, 0);
        return root;
    }

    /// <summary>A level's own light takes over from the scene's.</summary>
    public static void AddLight(Transform parent, int timeOfDay)
    {
        // The time of day is a direct index, so it must be from 0 to 3; anything else throws.
        var (zenith, horizon, clouds, key) = s_times[timeOfDay];
        Atmosphere air = new SceneObject("Sun", parent).Add<Atmosphere>();
        // The sun sinks by 4 degrees a step, from 38 in the morning to 26 at sunset.
        air.Transform.EulerAngles = new Vector3(38f - 4f * timeOfDay, 305f, 0f);
        (air.Zenith, air.Horizon, air.Clouds, air.Key) = (Color.Hex(zenith), Color.Hex(horizon), Color.Hex(clouds), key);
        air.CloudCover = 0.3f;
        (air.HazeStart, air.HazeEnd, air.HazeStrength) = (Stage.CameraDistance + 3f, 130f, 0.8f);
        (air.ShadowStart, air.ShadowDistance) = (Stage.CameraDistance - 2f, Stage.CameraDistance + 4f);
    }

    /// <summary>A row of crowns across the widest view at that distance.</summary>
    private static Piece Canopy(Dice dice, float x, float top, float spacing, int sides)
    {
        Color[] greens = [Props.Leaves, Color.Hex(0x5FC044), Color.Hex(0x2F9E62), Color.Hex(0x7BC943)];

        // Now and then a tree in flower, so that the eye can tell one crown from the next.
        Color[] blossoms = [Color.Hex(0xF7A8C8), Color.Hex(0xFFD45C), Color.Hex(0xF59A52)];
        // Half the row's length grows with its distance from the camera. The extra half spacing
        // covers the edge of the view where a crown might otherwise end short.
        float reach = (Stage.CameraDistance - x) * 0.99f + spacing / 2f;
        var row = new Piece();
        for (float z = -reach; z < reach; z += spacing * dice.Range(0.85f, 1.1f))
        {
            float size = spacing * dice.Range(0.7f, 0.9f);
            // Taking the crown's size from its height keeps large and small crowns ending near the
            // same line.
            var place = new Vector3(x + dice.Range(-0.3f, 0.3f) * spacing, top - size + dice.Range(-0.14f, 0.14f) * spacing, z);
            // Each crown turns by 0.6 of its angle from the camera's axis. One as far to the side
            // as it is deep, at 45 degrees, turns by 27, which keeps its modelled side towards the
            // viewer.
            row.Add(Props.Crown(dice, dice.Chance(0.07f) ? dice.Pick(blossoms) : dice.Pick(greens), sides)
                .Placed(place, MathF.Atan2(z, Stage.CameraDistance - x) * Maths.ToDegrees * 0.6f, size));
        }

        return row;
    }

    private static Piece Pillar(Dice dice, float height, float width)
    {
        const float scale = 2.6f;
        // The rock is made 2.6 times too small and then enlarged, so it ends at the size asked for
        // but with coarser layers. It is centred on its origin, hence the lift by half its height.
        Piece pillar = Props.Strata(dice, new Vector3(width, height, width) / scale, chipped: false).Scaled(scale)
            .Moved(0f, height / 2f, 0f)
            .Add(Piece.Box(new Vector3(width + 0.8f, 1.2f, width + 0.8f), 0.55f).Painted(Props.Leaves, Props.Grass)
                .Moved(0f, height + 0.2f, 0f));
        foreach (float side in new[] { -0.27f, 0.05f, 0.3f })
        {
            pillar.Add(Plants.PineTree(dice, Color.Hex(0x2F9E62))
                .Placed(new Vector3(dice.Range(0f, 0.3f) * width, height + 0.5f, side * width), 0f, dice.Range(0.5f, 0.85f)));
        }

        // The turn comes last, so that the turf and pines go round with the rock.
        return pillar.Turned(0f, dice.Range(-25f, 25f), 0f);
    }
}
