using Tesk.Content.Kit;

namespace Tesk.Content.Tovark;

/// <summary>What is drawn over what, from the back.</summary>
internal enum Depth
{
    Sky,
    Chains,
    Ground,
    Walls,
    Props,
    Enemies,
    Shooter,
    Smoke,
    Rocket,
    Blasts,
    Water,
    Guide,
}

/// <summary>How the game's pictures meet its world.</summary>
internal static class Art
{
    /// <summary>A picture's units to one of the world's.</summary>
    public const float Scale = 10f;

    public static Color Ink => Color.Hex(0x35203A);

    /// <summary>Paints round the origin, which becomes the sprite's middle. The size is in the picture's units.</summary>
    public static Sprite Draw(string name, float width, float height, Action<Picture> draw, float density = 2.4f) =>
        new Picture(width, height, density).At(width / 2f, height / 2f, draw).ToSprite(name, unitsPerWorldUnit: Scale);

    /// <summary>Two tones in the ink that everything in the level shares.</summary>
    public static Picture Toon(this Picture picture, Shape shape, uint color, float outline = 2.2f) =>
        picture.Solid(shape, Color.Hex(color), outline, Ink);

    public static SceneObject AddChild(this SceneObject? parent, string name, Vector2 at = default)
    {
        var child = new SceneObject(name, parent?.Transform);
        child.Transform.LocalPosition = at.WithZ(0f);
        return child;
    }

    public static SceneObject AddSprite(this SceneObject? parent, string name, Sprite sprite, int order = 0, Vector2 at = default)
    {
        SceneObject child = parent.AddChild(name, at);
        child.Add<SpriteRenderer>(renderer => (renderer.Sprite, renderer.SortingOrder) = (sprite, order));
        return child;
    }

    /// <summary>Draws it and all under it as one thing.</summary>
    public static SceneObject AtDepth(this SceneObject thing, Depth depth)
    {
        thing.Add<SortingGroup>(group => group.SortingOrder = (int)depth);
        return thing;
    }

    /// <summary>Has it play a clip whenever it shows.</summary>
    public static SceneObject Playing(this SceneObject thing, ClipBuilder clip)
    {
        thing.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([clip.Build()], true));
        return thing;
    }

    /// <summary>A sine wave that repeats every <paramref name="period"/>.</summary>
    public static float Swing(float time, float period) => MathF.Sin(time / period * MathF.Tau);

    /// <summary>A scale that is taller by <paramref name="amount"/> and narrower to match.</summary>
    public static Vector3 Stretch(float amount) => new(1f - 0.7f * amount, 1f + amount, 1f);

    public static Vector3 Turn(float degrees) => new(0f, 0f, degrees);
}
