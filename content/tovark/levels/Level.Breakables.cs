using Tovark;

namespace Tesk.Content.Tovark;

internal sealed partial class Level
{
    /// <summary>Ground that rises from the lake ends here, under the waves.</summary>
    private const float LakeBed = -33f;

    /// <summary>Trees grow only this far from the middle, where they hide nothing.</summary>
    private const float TreeLine = 37f;

    private readonly Template _crater = Crater(Const.BoomDiameter / Gear.Disc.Size.X);
    private SpriteRenderer _rim = null!;
    private int _fields;

    /// <summary>Ground that rises from the lake: x, y, x, y, ... along its skyline from left to right.</summary>
    public Level Land(params float[] skyline) => Ground([.. skyline, skyline[^2] + 2f, LakeBed, skyline[0] - 2f, LakeBed]);

    /// <summary>A level patch of ground that floats, and tapers below.</summary>
    public Level Isle(float left, float right, float top, float depth = 7f)
    {
        float width = right - left;
        return Ground(
            left, top, right, top, right - 0.04f * width, top - 0.5f * depth, right - 0.26f * width, top - 0.7f * depth,
            right - 0.45f * width, top - 1.1f * depth, left + 0.25f * width, top - 0.75f * depth, left + 0.05f * width,
            top - 0.55f * depth);
    }

    /// <summary>Ground of any outline, given clockwise.</summary>
    public Level Ground(params float[] corners)
    {
        var contour = new Contour(corners);
        SceneObject field = _root.AddSprite($"Field{++_fields}", Earth.Ground(contour, _season), at: contour.Center)
            .AtDepth(Depth.Ground);
        Breakable<Field>(field, contour.Points).Plants = Plant(field, contour);
        return this;
    }

    /// <summary>The back wall of a hollow, which rockets blow away too.</summary>
    public Level Cave(params float[] corners)
    {
        var contour = new Contour(corners);
        Sprite cave = Earth.Cave(contour, _season);
        _sky.AddSprite("Cave", cave, 2, contour.Center).Require<SpriteRenderer>().Masking = SpriteMasking.OutsideMasks;

        // The rims of the holes show only on what is left of the wall.
        if (_rim.Material is not null)
        {
            throw new InvalidOperationException("A level has one hollow at most.");
        }

        _rim.Material = new Material(clipped) { Cull = CullMode.None }.Blended(BlendMode.Alpha)
            .SetTexture("_ClipTex", cave.Texture)
            .SetVector("_ClipRect", new Vector4(contour.Center + cave.Area.Min, cave.Area.Width, cave.Area.Height));
        _root.Require<Scenery>().isBackgroundDestruction = true;
        return this;
    }

    /// <summary>A level plank with its upper side at <paramref name="top"/>.</summary>
    public Level Beam(float left, float right, float top) =>
        Plank(new Vector2((left + right) / 2f, top - 1f), new Vector2(right - left, 2f));

    /// <summary>An upright plank.</summary>
    public Level Post(float x, float bottom, float top) =>
        Plank(new Vector2(x, (bottom + top) / 2f), new Vector2(2f, top - bottom));

    private static Template Crater(float scale) => new(CraterMask(scale));

    /// <summary>A hole in the back wall, with a rim where the wall still stands.</summary>
    private Template BackCrater()
    {
        SceneObject crater = CraterMask(1f);
        _rim = crater.AddSprite("Rim", Gear.CraterRim, 3).Require<SpriteRenderer>();
        _rim.Masking = SpriteMasking.OutsideMasks;
        return new Template(crater);
    }

    private static SceneObject CraterMask(float scale)
    {
        var crater = new SceneObject("Mask");
        crater.Transform.LocalScale = new Vector3(scale);
        crater.Add<SpriteMask>().Sprite = Gear.Disc;
        return crater;
    }

    private Level Plank(Vector2 center, Vector2 size)
    {
        // Its ends must lie on the grid of its own space, which an odd number of tenths would straddle.
        Vector2 low = Vector2.Round(-size * 5f) / 10f;
        Vector2 high = low + size;
        center -= (low + high) / 2f;
        SceneObject plank = _root.AddSprite("Wood", Gear.Plank(size), at: center).AtDepth(Depth.Props);
        plank.Add<Body2D>().Mass = PlankMass;
        Breakable<Wood>(plank, [low, low.WithY(high.Y), high, high.WithY(low.Y)]);
        return this;
    }

    private Rim Breakable<T>(SceneObject body, Vector2[] outline) where T : Destruction, new()
    {
        PolygonCollider2D collider = body.Add<PolygonCollider2D>(polygon => (polygon.Path, polygon.Friction) = (outline, 0.7f));
        body.Add<T>(destruction => (destruction.m_mask, destruction.m_collider) = (_crater, collider));
        MeshRenderer line = body.AddChild("Rim")
            .Add<MeshRenderer>(renderer => (renderer.Material, renderer.SortingOrder) = (Gear.InkLine, 1));
        return body.Add<Rim>(rim => (rim.Outline, rim.Line) = (collider, line));
    }

    private List<Transform> Plant(SceneObject field, Contour contour)
    {
        var (small, tree) = Earth.Plants(_season);
        var dice = new Dice(100 * number + _fields);
        List<Transform> plants = [];
        float lastTree = float.MinValue;
        foreach (Vector2 foot in contour.AlongTop(2.3f, 22f).Where(_ => dice.Chance(0.5f)))
        {
            float x = foot.X + contour.Center.X;
            bool isTree = MathF.Abs(x) > TreeLine && x > lastTree + 9f
                && Const.EnemyBornPoints[number].Append(Const.PlayerBornPoint[number])
                    .All(someone => MathF.Abs(someone.X - x) > 11f);
            lastTree = isTree ? x : lastTree;
            Transform plant = field.AddSprite("Plant", isTree ? tree : dice.Pick(small), isTree ? -2 : -1, foot).Transform;
            plant.LocalScale = new Vector3(dice.Range(0.75f, 1.15f));
            plants.Add(plant);
        }

        return plants;
    }
}
