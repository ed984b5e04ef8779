namespace Tesk.Content.Kit;

// Textured fills. Each keeps within its shape and goes over whatever is there; the same seed always gives the same marks.
public sealed partial class Picture
{
    /// <summary>
    /// Scatters a mark, drawn round its own origin, about <paramref name="spacing"/> apart and in varied sizes.
    /// </summary>
    public Picture Scatter(Shape area, float spacing, Action<Picture> mark, float maxTurn = 180f, int seed = 1) =>
        Inside(area, _ =>
    {
        var dice = new Dice(seed);
        Rect box = area.Bounds;
        for (float y = box.YMin; y < box.YMax; y += spacing)
        {
            for (float x = box.XMin; x < box.XMax; x += spacing)
            {
                Vector2 place = new Vector2(x, y) + new Vector2(dice.Range(0.1f, 0.9f), dice.Range(0.1f, 0.9f)) * spacing;
                At(place.X, place.Y, mark, dice.Range(0.55f, 1.25f), dice.Range(-maxTurn, maxTurn));
            }
        }
    });

    /// <summary>Flecks for earth, stone and sand.</summary>
    public Picture Speckle(Shape area, Color color, float radius, float spacing, int seed = 1) =>
        Scatter(area, spacing, fleck => fleck.Fill(Shape.Ellipse(0f, 0f, radius, radius * 0.7f), color), maxTurn: 30f, seed);

    /// <summary>Bands as wide as the gaps between them, upright at 0 degrees.</summary>
    public Picture Stripes(Shape area, Color color, float width, float degrees = 0f) => Inside(area, _ =>
    {
        Rect box = area.Bounds;
        float reach = box.Size.Length() * 0.5f;
        for (float x = -MathF.Ceiling(reach / width / 2f) * 2f * width; x < reach; x += 2f * width)
        {
            Fill(Shape.Box(x, -reach, width, 2f * reach).Turned(degrees, 0f, 0f).Moved(box.Center.X, box.Center.Y), color);
        }
    });

    /// <summary>Wavering broken lines, level at 0 degrees: wood, bark and layers of rock.</summary>
    public Picture Grain(Shape area, Color color, float spacing, float degrees = 0f, int seed = 1) => Inside(area, _ =>
    {
        var dice = new Dice(seed);
        Rect box = area.Bounds;
        float reach = box.Size.Length() * 0.5f;
        for (float y = -reach; y < reach; y += spacing)
        {
            for (float x = -reach - dice.Range(0f, 6f) * spacing, length; x < reach; x += length + dice.Range(1f, 3f) * spacing)
            {
                length = dice.Range(4f, 10f) * spacing;
                Shape streak = Shape.Curve(
                    spacing * dice.Range(0.12f, 0.26f), 0f, Waver(), length / 3f, Waver(), length * 2f / 3f, Waver(),
                    length, Waver());
                Fill(streak.Moved(x, y).Turned(degrees, 0f, 0f).Moved(box.Center.X, box.Center.Y), color);
            }
        }

        float Waver() => dice.Range(-0.2f, 0.2f) * spacing;
    });

    /// <summary>Courses of rounded blocks, each a slightly different tone. What was painted before shows as the mortar.</summary>
    public Picture Bricks(Shape area, Color color, float width, float height, int seed = 1) => Inside(area, _ =>
    {
        var dice = new Dice(seed);
        Rect box = area.Bounds;
        float joint = height * 0.12f;
        Shape brick = Shape.Box(joint * 0.5f, joint * 0.5f, width - joint, height - joint, 1.5f * joint);
        for (int row = 0; row * height < box.Height; row++)
        {
            for (float x = box.XMin - row % 2 * width * 0.5f; x < box.XMax; x += width)
            {
                Solid(brick.Moved(x, box.YMin + row * height), color.Shaded(dice.Range(0.92f, 1.05f)), outline: 0f);
            }
        }
    });
}
