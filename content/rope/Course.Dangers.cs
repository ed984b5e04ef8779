/*
 * Adds the deadly obstacles to a level, each as something to see plus a collider, and returns the
 * course so that calls can be chained. Rails, posts and bars get no collider here and are set back
 * from the plane of play. Whatever travels goes through Move, which plays a looping clip on a
 * kinematic body. Saws and maces show their mesh on a child, so a saw can spin without disturbing
 * its collider or its path.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

internal sealed partial class Course
{
    private const float SpikeHeight = 0.75f;
    private const float MaceRadius = 0.95f;

    /// <summary>A danger's collider is a little smaller than it looks, so that a near miss is one.</summary>
    private const float Mercy = 0.88f;

    /// <summary>Behind the plane of play, where rails and posts stand.</summary>
    private const float Behind = -1.1f;

    /// <summary>A row that stands at that height, or hangs from it.</summary>
    public Course Spikes(float z, float y, float width, bool hanging = false)
    {
        SceneObject spikes = Obstacle("spikes", z, y, Rope.Obstacle.Type.Deadly);
        // The half turn carries the collider along with the spikes, so one set of sizes serves
        // both ways up.
        spikes.Transform.LocalEulerAngles = new Vector3(hanging ? 180f : 0f, 0f, 0f);
        // The box is 0.66 high about the middle of spikes that are 0.75, which spares 0.045 at the
        // tips. The width is not reduced.
        spikes.Add<BoxCollider>(box =>
            (box.Size, box.Center) = (new Vector3(ColliderDepth, SpikeHeight * Mercy, width), Vector3.Up * SpikeHeight / 2f));
        Props.Spikes(width, SpikeHeight).Build("row", spikes.Transform, parts.Shiny);
        return this;
    }

    /// <summary>A saw on a post.</summary>
    public Course Saw(float z, float y, float radius)
    {
        Props.Beam(new Vector3(Behind / 2f, Bottom, z), new Vector3(Behind / 2f, y, z), 0.36f)
            .Build("post", root.Transform, parts.Matte);
        AddSaw(z, y, radius);
        return this;
    }

    /// <summary>A saw that runs along a rail and back.</summary>
    public Course SawOnRail((float Z, float Y) from, (float Z, float Y) to, float radius, float seconds)
    {
        var (start, end) = (Stage.At(from.Z, from.Y), Stage.At(to.Z, to.Y));
        Vector3 back = Vector3.Right * Behind / 2f;
        Piece stop = Props.Disc(0.32f, 0.4f, Hue.Yellow.Face).Turned(0f, 90f, 0f);
        Piece rail = Props.Beam(start + back, end + back, 0.26f).Add(stop.Moved(start + back)).Add(stop.Moved(end + back));
        // An upright rail hangs by one vine from its higher end, since a second would run along
        // the rail itself. Any other rail hangs by both ends.
        foreach (Vector3 held in from.Z == to.Z ? [from.Y > to.Y ? start : end] : new[] { start, end })
        {
            rail.Add(Props.Vine(dice, Top - held.Y).Moved((held + back).WithY(Top)));
        }

        rail.Build("rail", root.Transform, parts.Matte, castsShadows: false);
        // Wave's quarter-cycle offset makes the blend start at 0, where AddSaw has put the saw. It
        // reaches the far end halfway through and is back when the clip loops.
        Move(AddSaw(from.Z, from.Y, radius), seconds,
            clip => clip.Position("", time => Vector3.Lerp(start, end, 0.5f - 0.5f * Motion.Wave(time / seconds + 0.25f))));
        return this;
    }

    /// <summary>A spiked ball under an overhang, which swings across her way: towards the camera and away from it.</summary>
    public Course Pendulum(float z, float seconds, float phase = 0f)
    {
        // Also the underside of the rock that is added at the end, so the chain hangs straight
        // from it.
        const float pivotHeight = 11.9f;
        const float length = 3.3f;
        const float degrees = 66f;
        SceneObject pivot = Node("pendulum", z, pivotHeight);
        Props.Chain(length - 0.4f).Add(Piece.Sphere(0.34f, 8).Painted(Hue.Yellow.Face))
            .Build("chain", pivot.Transform, parts.Shiny);
        // A sphere, and not the deep roller used elsewhere: that one would still bar her way while
        // the ball is swung aside. At 66 degrees the ball is about 3 away from the plane of play.
        AddMace(pivot, Vector3.Down * length).Add<SphereCollider>().Radius = MaceRadius * Mercy;
        Move(pivot, seconds, clip => clip.Angles("", time => new Vector3(0f, 0f, degrees * Motion.Wave(time / seconds + phase))));
        return Overhang(z, pivotHeight, 2.2f);
    }

    /// <summary>
    /// Two spiked balls at the ends of a turning bar, which itself passes behind her. Negative seconds turn it the other way.
    /// </summary>
    public Course Mill(float z, float y, float arm, float seconds)
    {
        SceneObject mill = Node("mill", z, y);
        Props.Beam(new Vector3(Behind, -arm, 0f), new Vector3(Behind, arm, 0f), 0.34f)
            .Add(Props.Disc(0.5f, 0.5f, Hue.Yellow.Face).Turned(0f, 90f, 0f).Moved(Behind, 0f, 0f))
            .Build("bar", mill.Transform, parts.Shiny);
        Props.Beam(new Vector3(Behind - 0.4f, Bottom, z), new Vector3(Behind - 0.4f, y, z), 0.5f)
            .Build("post", root.Transform, parts.Matte);
        // The roller lies along x, the axis the mill turns about, so it stays level through the
        // whole turn.
        AddRoller(AddMace(mill, Vector3.Up * arm), MaceRadius * Mercy);
        AddRoller(AddMace(mill, Vector3.Down * arm), MaceRadius * Mercy);
        // A clip's length must be positive, while the sign stays in the angle: with -4 seconds,
        // the mill stands at -90 degrees after one second. Seconds must not be zero.
        Move(mill, MathF.Abs(seconds), clip => clip.Angles("", time => new Vector3(360f * time / seconds, 0f, 0f)));
        return this;
    }

    private static void Move(SceneObject mover, float seconds, Func<ClipBuilder, ClipBuilder> track)
    {
        // Kinematic, so that the clip alone moves it and neither gravity nor a collision does.
        mover.Add<Body>().IsKinematic = true;
        LevelParts.Play(mover, track(new ClipBuilder("move", seconds, ClipWrap.Loop)).Build());
    }

    private SceneObject AddSaw(float z, float y, float radius)
    {
        SceneObject saw = Obstacle("saw", z, y, Rope.Obstacle.Type.Deadly);
        AddRoller(saw, radius * Mercy);
        // Time grows with the radius, so saws of every size have the same rim speed, about 7 units
        // a second.
        float seconds = 0.9f * radius;
        LevelParts.Play(Show(saw, parts.Saw, radius), new ClipBuilder("spin", seconds, ClipWrap.Loop)
            .Angles("", time => new Vector3(360f * time / seconds, 0f, 0f)).Build());
        return saw;
    }

    /// <summary>
    /// It comes without a collider; the caller adds the shape that suits its motion.
    /// </summary>
    private SceneObject AddMace(SceneObject carrier, Vector3 place)
    {
        var mace = new SceneObject("mace", carrier.Transform);
        mace.Transform.LocalPosition = place;
        mace.Add<Rope.Obstacle>().type = Rope.Obstacle.Type.Deadly;
        Show(mace, parts.Mace, MaceRadius);
        return mace;
    }

    /// <summary>
    /// The scale goes on a child, so that it does not also enlarge the owner's colliders.
    /// </summary>
    private SceneObject Show(SceneObject owner, Mesh mesh, float scale)
    {
        MeshRenderer look = new SceneObject("look", owner.Transform).Add<MeshRenderer>();
        (look.Mesh, look.Material, look.Transform.LocalScale) = (mesh, parts.Shiny, new Vector3(scale));
        return look.Object;
    }
}
