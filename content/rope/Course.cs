using Rope;
using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

/// <summary>
/// Lays out one level. Places are (z, y) in the field. The climber hangs 2.3 below her line and swings about 1 to each side.
/// Rock makes her let go; whatever is red ends the ride.
/// </summary>
internal sealed partial class Course(SceneObject root, LevelParts parts, Dice dice)
{
    /// <summary>How deep rock looks. Its collider is deeper, so that she cannot swing past it.</summary>
    private const float RockDepth = 2f;
    private const float ColliderDepth = 5f;
    private const float PadWidth = 3.2f;

    // Beyond the view of any window from 4:3 to 21:9.
    private const float Bottom = -4.5f;
    private const float Top = 17.5f;

    /// <summary>Under a branch of a great tree at the nearer side; she faces the middle.</summary>
    public Course Start(float z, float y)
    {
        float side = MathF.Sign(z);
        Transform start = Node(GameCtrl.StartPath, z, y).Transform;
        start.LocalEulerAngles = new Vector3(0f, side < 0f ? 0f : 180f, 0f);

        var trunk = new Vector3(-2.4f, 0f, side * 13.2f);
        Vector3 tip = new(-0.3f, y + 0.95f, z - side * 0.9f);
        Piece tree = Piece.Tube([trunk.WithY(Bottom - 3f), trunk.WithY(4f) - Vector3.Forward * side * 0.25f,
            trunk.WithY(Top + 4f)], t => 1.15f - 0.4f * t, 10, 10)
            .Add(Piece.Tube([trunk.WithY(y - 0.6f), Vector3.Lerp(trunk.WithY(y + 0.7f), tip, 0.45f), tip],
                t => t > 0.98f ? 0f : 0.42f - 0.27f * t, 7, 8))
            .Painted(Props.Wood.Shaded(0.8f), Props.Wood.Shaded(1.15f))
            .Add(Piece.Torus(0.36f, 0.055f, 10, 4).Turned(0f, 0f, 90f).Scaled(1f, 1.5f, 0.6f).Painted(Palette.Sand)
                .Moved(-0.25f, y + 0.6f, z))
            .Add(Props.Crown(dice, Props.Grass, 12, onStem: false).Scaled(1f, 0.75f, 1f)
                .Placed(tip + new Vector3(-0.3f, 0.3f, 0f), 0f, 0.9f));
        for (int i = 0; i < 4; i++)
        {
            Vector3 place = trunk + new Vector3(1.3f - 0.2f * i, 13.4f + 0.55f * i, side * (2.6f - 2.2f * i));
            tree.Add(Props.Crown(dice, i % 2 == 0 ? Props.Grass : Props.Leaves, 14, onStem: false).Placed(place, 0f, 1.9f));
        }

        tree.BuildSeenSide("tree", root.Transform, parts.Matte).ReceivesShadows = false;
        return this;
    }

    /// <summary>The finish: a cliff with a landing mat on top, at that height, and the flag.</summary>
    public Course Finish(float z, float y)
    {
        const float matHeight = 0.2f;
        Cliff(z, y - matHeight, PadWidth);
        SceneObject finish = Obstacle("endPoint", z, y, Rope.Obstacle.Type.EndPoint);
        finish.Add<BoxCollider>(
            box => (box.Size, box.Center) = (new Vector3(ColliderDepth, 0.3f, PadWidth - 0.1f), Vector3.Down * 0.1f));

        float side = z < 0f ? -1f : 1f;
        var foot = new Vector3(-0.6f, 0f, side * 0.55f);
        Piece mat = Piece.Merge(Enumerable.Range(0, 6).Select(i => Piece.Box(new Vector3(RockDepth + 0.1f, 0.34f, 0.5f), 0.12f)
            .Painted(i % 2 == 0 ? Hue.Yellow.Face : Color.White).Moved(0f, -0.14f, (i - 2.5f) * 0.48f)));
        mat.Add(Piece.Cylinder(0.07f, LevelParts.FlagHeight, 8).Painted(Color.White).Moved(foot))
            .Add(Piece.Sphere(0.17f, 8).Painted(Hue.Yellow.Face).Moved(foot.WithY(LevelParts.FlagHeight + 0.1f)))
            .Build("mat", finish.Transform, parts.Shiny);

        Transform marker = new SceneObject(Path.GetFileName(GameCtrl.FlagPath), finish.Transform).Transform;
        marker.LocalPosition = foot;
        parts.AddFlag(marker, side).LocalPosition = Vector3.Up * (LevelParts.FlagHeight - 0.1f);
        finish.Add<BoxCollider>(pole =>
            (pole.Size, pole.Center) =
                (new Vector3(ColliderDepth, LevelParts.FlagHeight, 0.15f), foot.WithY(LevelParts.FlagHeight / 2f)));
        RopeEffects.Twinkles(finish.Transform, PadWidth);
        return this;
    }

    /// <summary>Rock that rises from below, with grass on top.</summary>
    public Course Cliff(float z, float top, float width) => Rock(z, Bottom, top, width);

    /// <summary>Rock that comes down from above.</summary>
    public Course Overhang(float z, float bottom, float width) => Rock(z, bottom, Top, width);

    /// <summary>A slab in the air, slung on vines.</summary>
    public Course Shelf(float z, float top, float width)
    {
        foreach (float end in new[] { -0.42f, 0.42f })
        {
            Props.Vine(dice, Top - top + 0.3f).Moved(-0.9f, Top, z + end * width)
                .Build("vine", root.Transform, parts.Matte, castsShadows: false);
        }

        return Rock(z, top - 1.1f, top, width);
    }

    /// <summary>A round stone on a vine.</summary>
    public Course Boulder(float z, float y, float radius)
    {
        SceneObject boulder = Obstacle("boulder", z, y, Rope.Obstacle.Type.Stone);
        AddRoller(boulder, radius);
        Props.Boulder(dice).Scaled(radius)
            .Add(Piece.Torus(radius * 1.03f, 0.08f, 12, 4).Turned(90f, 20f, 0f).Painted(Props.Leaves.Shaded(0.7f)))
            .Add(Props.Vine(dice, Top - y - radius * 0.5f).Moved(-0.75f * radius, Top - y, 0f))
            .Build("stone", boulder.Transform, parts.Matte);
        return this;
    }

    /// <summary>Round as it is seen, and as deep as all else.</summary>
    private static void AddRoller(SceneObject owner, float radius) =>
        owner.Add<CapsuleCollider>(
            roller => (roller.Radius, roller.Axis, roller.Length) = (radius, Vector3.Right, ColliderDepth + 2f * radius));

    private Course Rock(float z, float bottom, float top, float width)
    {
        SceneObject rock = Obstacle("rock", z, (bottom + top) / 2f, Rope.Obstacle.Type.Stone);
        rock.Add<BoxCollider>().Size = new Vector3(ColliderDepth, top - bottom, width);
        Piece stone = Props.Strata(dice, new Vector3(RockDepth, top - bottom - 0.2f, width));
        if (top < Top)
        {
            stone.Add(Props.Turf(dice, RockDepth, width).Moved(0f, (top - bottom) / 2f, 0f));
        }

        if (top - bottom > 5f)
        {
            stone.Add(Props.Vine(dice, dice.Range(2f, 4f) + (top < Top ? 0f : 4f))
                .Moved(RockDepth / 2f + 0.2f, (top - bottom) / 2f - 0.3f, dice.Range(-0.3f, 0.3f) * width));
        }

        stone.BuildSeenSide("stone", rock.Transform, parts.Matte);
        return this;
    }

    private SceneObject Obstacle(string name, float z, float y, Obstacle.Type type) =>
        Node(name, z, y).Add<Obstacle>(obstacle => obstacle.type = type).Object;

    private SceneObject Node(string name, float z, float y)
    {
        var node = new SceneObject(name, root.Transform);
        node.Transform.LocalPosition = Stage.At(z, y);
        return node;
    }
}
