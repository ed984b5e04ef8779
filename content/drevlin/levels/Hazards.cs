/*
 * Builds one model of each trap and places copies of them ahead of the runner's stops. The
 * constructor calls Ball, Spikes and Saw, which share one material and give each model its
 * collider. Place clones the model that the obstacle asks for and tags it as an enemy; a ball also
 * gets a gallows of its own, built to fit its height.
 */
using Drevlin;
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

internal enum Hazard
{
    /// <summary>A spiked ball on a chain, at the height of its middle.</summary>
    Ball,

    /// <summary>A bed of spikes across the road.</summary>
    Spikes,

    /// <summary>A saw blade that turns in a slot.</summary>
    Saw,
}

/// <summary>The bandits' traps: red, spiked, and deadly to a runner who is dragged into them.</summary>
internal sealed class Hazards
{
    private const float BallRadius = 0.33f;
    private const float GallowsHeight = 3.7f;
    private const float GallowsReach = 2.9f;
    private const float SawRadius = 0.62f;
    private const float SawTurnSeconds = 1.6f;

    /// <summary>
    /// Width, height and depth. The box collider has exactly this size, and the spikes are spread
    /// over the same width and depth.
    /// </summary>
    private static readonly Vector3 s_bed = new(2.2f, 0.5f, 1.1f);

    private readonly Material _material = Material.Lit(gloss: 0.4f);
    private readonly SceneObject _ball;
    private readonly SceneObject _spikes;
    private readonly SceneObject _saw;

    public Hazards() => (_ball, _spikes, _saw) = (Ball(), Spikes(), Saw());

    public void Place(Transform level, Obstacle obstacle, Vector3 stop, float cameraSide)
    {
        SceneObject pattern = obstacle.Kind switch { Hazard.Ball => _ball, Hazard.Spikes => _spikes, _ => _saw };
        Transform hazard = pattern.Clone(level, copy => (copy.Name, copy.Tag) = (pattern.Name, GameData.EnemyTag)).Transform;
        hazard.Position = stop + new Vector3(0f, obstacle.Height, obstacle.Ahead);
        if (obstacle.Kind == Hazard.Ball)
        {
            // The gallows cannot be a shared model, because the length of its chain depends on the
            // ball's height. It is modelled from the ground up, so it takes the ball's position
            // with the height set to 0.
            Gallows(obstacle.Height, -cameraSide)
                .Build("gallows", level, _material).Transform.Position = hazard.Position.WithY(0f);
        }
    }

    /// <summary>Its post stands on the far side of the road, out of the camera's way.</summary>
    private static Piece Gallows(float ballHeight, float side)
    {
        float x = side * GallowsReach;
        Piece gallows = Piece.Merge(
            Stuffs.Block(new(x, 0f, 0f), new(0.26f, GallowsHeight + 0.3f, 0.26f), Stuffs.Wood),
            Stuffs.Block(new(x, 0f, 0f), new(0.5f, 0.3f, 0.5f), Stuffs.Iron),
            Stuffs.Block(new(x / 2f, GallowsHeight, 0f), new(GallowsReach + 0.7f, 0.2f, 0.2f), Stuffs.Wood.Shaded(1.1f)),
            Stuffs.Pole(
                new(x, GallowsHeight - 0.9f, 0f), new(x - side * 0.9f, GallowsHeight, 0f), 0.08f, Stuffs.Wood.Shaded(0.85f)));
        Piece link = Piece.Torus(0.055f, 0.02f, 6, 3).Turned(90f, 0f, 0f).Scaled(1f, 1.6f, 1f).Painted(Stuffs.Iron);
        // The links start just above the ball and climb by 0.15, each a quarter turn from the
        // last. A ball at 1.5 gets 13 links, from 1.88 to 3.68, the last that is still below
        // GallowsHeight.
        for (var (y, yaw) = (ballHeight + BallRadius + 0.05f, 0f); y < GallowsHeight; (y, yaw) = (y + 0.15f, yaw + 90f))
        {
            gallows.Add(link.Placed(Vector3.Up * y, yaw));
        }

        return gallows;
    }

    private SceneObject Ball()
    {
        Piece ball = Piece.Sphere(BallRadius, 14).Painted(Stuffs.Danger);
        Piece spike = Stuffs.Spike(0.085f, 0.24f).Moved(0f, BallRadius - 0.03f, 0f);
        // Each pair is a ring's tilt from straight up and its number of spikes. There is none at
        // 0, where the chain comes in. Adding the tilt to the yaw keeps the rings from lining up.
        foreach (var (tilt, count) in ((float, int)[])[(45f, 5), (90f, 7), (135f, 5), (180f, 1)])
        {
            ball.Add(Piece.Merge(Enumerable.Range(0, count).Select(i => spike.Turned(tilt, tilt + 360f * i / count, 0f))));
        }

        SceneObject hazard = ball.Build("ball", null, _material).Object;
        // Reaches 0.43 from the middle: past the ball's surface, but short of the spikes' tips at
        // 0.54.
        hazard.Add<SphereCollider>().Radius = BallRadius + 0.1f;
        return hazard;
    }

    private SceneObject Spikes()
    {
        const int columns = 6, rows = 3;
        Piece bed = Piece.Box(s_bed.WithY(0.24f), 0.05f).Painted(Stuffs.Danger);
        for (int i = 0; i < columns * rows; i++)
        {
            // The middle of a cell, as a share of the bed from -0.5 to 0.5, which s_bed then
            // scales. Spike 7 is in column 1 and row 1, so it stands at x -0.55 and z 0.
            var place = new Vector3((i % columns + 0.5f) / columns - 0.5f, 0.22f, (i / columns + 0.5f) / rows - 0.5f);
            bed.Add(Stuffs.Spike(0.11f, s_bed.Y - 0.05f).Moved(place * s_bed));
        }

        SceneObject hazard = bed.Build("spikes", null, _material).Object;
        hazard.Add<BoxCollider>(box => (box.Center, box.Size) = (Vector3.Up * s_bed.Y / 2f, s_bed));
        return hazard;
    }

    private SceneObject Saw()
    {
        const int teeth = 14;
        // A tip at 1.1 of the radius is followed by a root at 0.82 only a tenth of a tooth later,
        // so each tooth is steep on one side and slopes gently on the other.
        Vector2[] outline = [.. Enumerable.Range(0, 2 * teeth)
            .Select(i => Vector2.UnitX.Rotated(360f * (i / 2 + i % 2 * 0.1f) / teeth) * SawRadius * (i % 2 == 0 ? 1.1f : 0.82f))];
        Piece Disc(float radius, float thickness, Color colour) =>
            Piece.Cylinder(radius, thickness, 14).Moved(0f, -thickness / 2f, 0f).Turned(90f, 0f, 0f).Painted(colour);
        Piece blade = Piece.Merge(Piece.Extrusion(outline, 0.06f)
            .Painted(Stuffs.Steel), Disc(0.38f, 0.09f, Stuffs.Danger), Disc(0.13f, 0.16f, Stuffs.Iron));

        SceneObject hazard = Piece.Box(new Vector3(0.6f, 0.2f, 1.7f), 0.05f).Painted(Stuffs.Iron)
            .Build("saw", null, _material).Object;
        // The blade is a child of its own so that the clip can turn it by name while the slot
        // stands still. Its quarter turn goes into the shape, not the transform, so the axle lies
        // along x and the clip can set the angles freely. The clip makes one whole turn, which
        // hides the seam of the loop.
        blade.Turned(0f, 90f, 0f).Build("blade", hazard.Transform, _material).Transform.LocalPosition = Vector3.Up * 0.15f;
        hazard.Add<SphereCollider>(sphere => (sphere.Center, sphere.Radius) = (Vector3.Up * 0.1f, SawRadius));
        KeyframeClip turn = new ClipBuilder("turn", SawTurnSeconds, ClipWrap.Loop)
            .Angles("blade", time => new Vector3(-360f * time / SawTurnSeconds, 0f, 0f)).Build();
        hazard.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([turn], true));
        return hazard;
    }
}
