/*
 * Paints the scenery of a season once and hangs it in the levels that ask for it. Level.In gets
 * the season's shared instance from Of and calls AddTo on it; the constructor has painted the far
 * view, the cloud and the waves by then, so AddTo only places sprites of them and sets them
 * moving. The painters work in picture units, with y running down from the middle, while AddTo
 * works in world units. Within a painting the order of calls is the order of depth, since what
 * comes later covers what came before.
 */
using System.Collections.Concurrent;
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Tovark;

/// <summary>All that lies behind a level, and the lake in front of it into which things fall. One for each season.</summary>
internal sealed class Backdrop
{
    /// <summary>The level's manager enlarges the sky by this much.</summary>
    public const float SkyScale = 1.18f;

    // In the picture's units: enough for the widest and the tallest window with the view zoomed out.
    private const float Width = 1700f;
    /// <summary>
    /// The origin is in the middle, so the picture runs from -430 at the top to 430 at the bottom.
    /// </summary>
    private const float Height = 860f;
    private const float Horizon = 190f;
    /// <summary>
    /// PaintWaves repeats its crests at this length and the Lap clip in AddTo travels exactly as
    /// far, so the two must stay equal or the loop would jump.
    /// </summary>
    private const float WaveLength = 70f;

    /// <summary>
    /// Threads that race in GetOrAdd may each build a Lazy, but only the stored one is asked for
    /// its value, so a season is painted once.
    /// </summary>
    private static readonly ConcurrentDictionary<Season, Lazy<Backdrop>> s_made = new();

    private readonly Season _season;
    private readonly Sprite _view;
    private readonly Sprite _cloud;
    private readonly Sprite _waves;

    /// <summary>Covers every pixel, so nothing need be blended.</summary>
    private readonly Material _covering =
        new(Shader.Unlit) { Queue = Material.BlendedQueue, Cull = CullMode.None, TestsDepth = false, WritesDepth = false };

    private Backdrop(Season season)
    {
        // Set ahead of the drawing calls, whose painters read it.
        _season = season;
        _view = Art.Draw("view", Width, Height, PaintView, density: 1.1f);
        _cloud = Art.Draw("cloud", 200f, 80f, picture => PaintCloud(picture, 1f), density: 1.4f);
        _waves = Art.Draw("waves", Width + WaveLength, 170f, PaintWaves, density: 1.3f);
    }

    public static Backdrop Of(Season season) =>
        s_made.GetOrAdd(season, static key => new Lazy<Backdrop>(() => new Backdrop(key))).Value;

    /// <summary>Gives the part of the sky that is in the level's own units.</summary>
    public SceneObject AddTo(SceneObject level, int seed)
    {
        // The inner object carries the inverse scale, about 0.847, which the manager's 1.18 brings
        // back to 1. That is why Level.Cave can place its wall under it by world coordinates.
        SceneObject sky = level.AddChild("Sky").AtDepth(Depth.Sky).AddChild("View");
        sky.Transform.LocalScale = new Vector3(1f / SkyScale);
        sky.AddSprite("Land", _view).Require<SpriteRenderer>().Material = _covering;
        // Seeded with the level's number, so a level shows the same clouds each time. Another
        // draw, or a change in their order, rearranges them.
        var dice = new Dice(seed);
        for (int i = 0; i < 4; i++)
        {
            // Homes start from -54, -18, 18 and 54 and move by 9 at most, so neighbours are at
            // least 18 apart.
            var home = new Vector3(-54f + 36f * i + dice.Range(-9f, 9f), dice.Range(13f, 27f), 0f);
            float drift = dice.Range(3f, 7f);
            // The clip sets the cloud's whole position, so the curve has to include its home and
            // not the drift alone.
            sky.AddSprite("Cloud", _cloud, 1, home.XY)
                .Playing(new ClipBuilder("Drift", 60f, ClipWrap.Loop)
                    .Position("", time => home + Vector3.Right * drift * Art.Swing(time, 60f)))
                .Transform.LocalScale = new Vector3(dice.Range(0.6f, 1.05f));
        }

        // In 6 seconds the lake slides from half a wave left to half a wave right, then jumps back
        // by one whole wave, which looks the same. The picture is one wave wider than the view, so
        // 35 units of slack on each side cover the slide. It hangs on the level and not on the
        // sky, so the sky's scale leaves it alone.
        level.AddSprite("Lake", _waves, (int)Depth.Water, new Vector2(0f, -35.8f))
            .Playing(new ClipBuilder("Lap", 6f, ClipWrap.Loop)
            .Position("", time => new Vector3((time / 6f - 0.5f) * WaveLength / Art.Scale, -35.8f + 0.2f * Art.Swing(time, 3f),
                0f)));
        if (_season.IsSnowy)
        {
            AddSnowfall(level);
        }

        return sky;
    }

    private static void AddSnowfall(SceneObject level) => Effects.Layer("Snow", level.Transform, Specks.Dot, snow =>
    {
        (snow.Loop, snow.Rate, snow.Shape) = (true, 22f, EmitterShape.Box(new Vector3(150f, 76f, 0f)));
        (snow.Lifetime, snow.Size, snow.Gravity, snow.Drag) = ((4f, 6f), (0.3f, 0.65f), 0.3f, 1.2f);
        // Flakes begin and end in mid-air, so fading hides both moments.
        snow.ColorOverLife = Effects.FadeInAndOut;
    }).Require<ParticleRenderer>().SortingOrder = (int)Depth.Smoke;

    private void PaintView(Picture picture)
    {
        // World units become picture units, and y changes its sign because it runs downwards
        // there.
        Vector2 sun = _season.SunPlace * new Vector2(Art.Scale, -Art.Scale);
        // The gradient ends at 100 and the plain box below it starts at 99, an overlap that leaves
        // no seam.
        picture
            .Fill(Box(-Width / 2f, -Height / 2f, Width, Height / 2f + 100f), Paint.Vertical(_season.Sky), spread: 2f)
            .Fill(Box(-Width / 2f, 99f, Width, Height), _season.Sky[^1])
            .Fill(Circle(sun.X, sun.Y, 190f),
                Paint.Radial(_season.Sun.WithAlpha(0.75f), _season.Sun.WithAlpha(0.2f), _season.Sun.WithAlpha(0f)))
            .Fill(Circle(sun.X, sun.Y, 52f), _season.Sun.WithAlpha(0.35f))
            .Fill(Circle(sun.X, sun.Y, 40f), _season.Sun);
        // One run of dice serves the far clouds, the mountains and both rows of hills, so a draw
        // added to one of them changes all that follow.
        var dice = new Dice(4);
        for (float x = -Width / 2f; x < Width / 2f; x += dice.Range(150f, 260f))
        {
            picture.At(x, dice.Range(-70f, 10f), far => PaintCloud(far, 0.45f), dice.Range(0.7f, 1.5f));
        }

        PaintMountains(picture, dice);
        PaintHills(picture, dice, _season.Hills[1], top: 60f, treeSize: 0.45f);
        PaintHills(picture, dice, _season.Hills[2], top: 125f, treeSize: 0.8f);
        Shape lake = Box(-Width / 2f, Horizon, Width, Height / 2f - Horizon);
        picture.Fill(lake, Paint.Vertical(Color.Lerp(_season.Water, _season.Sky[^1], 0.6f), _season.Water, _season.Water))
            .Scatter(lake, 42f, glint => glint.Fill(Line(2f, -12f, 0f, 12f, 0f), Color.White.WithAlpha(0.3f)), maxTurn: 0f);
    }

    private void PaintMountains(Picture picture, Dice dice)
    {
        Color rock = _season.Hills[0];
        // Peaks are 520 wide at the foot and at most 230 apart, so they overlap into one unbroken
        // range.
        for (float x = -Width / 2f; x < Width / 2f + 100f; x += dice.Range(130f, 230f))
        {
            Shape peak = Svg("M-260 260 L-90 78 L-62 66 L-14 8 Q0 -6 14 8 L74 84 L100 94 L260 260 Z");
            // The snow cap and the shaded flank are drawn larger than the peak, and Inside trims
            // them to its outline.
            picture.At(x, dice.Range(-85f, 10f), _ => picture
                .Fill(peak, Paint.Vertical(rock, Color.Lerp(rock, _season.Sky[^1], 0.8f)))
                .Inside(peak, _ => picture
                    .Fill(Polygon(-60f, -9f, 60f, -9f, 48f, 52f, 26f, 40f, 10f, 58f, -10f, 40f, -28f, 54f, -50f, 42f),
                        _season.Cloud.WithAlpha(0.7f))
                    .Fill(Polygon(2f, -9f, 16f, 60f, -4f, 110f, 50f, 260f, 300f, 260f), _season.Sky[0].WithAlpha(0.12f))));
        }
    }

    private void PaintHills(Picture picture, Dice dice, Color color, float top, float treeSize)
    {
        float phase = dice.Range(0f, 900f);
        // Swings of 520 and 230 come into step again only after 11960 units, so no repeat shows
        // across 1700.
        float Crest(float x) => top + 22f * Art.Swing(x + phase, 520f) + 11f * Art.Swing(x + phase, 230f);

        Color trees = Color.Lerp(color, _season.Sky[0].InShade(), 0.2f).Shaded(0.94f);
        // Mostly short gaps with a long one now and then make clumps and clearings.
        for (float x = -Width / 2f; x < Width / 2f; x += dice.Chance(0.3f) ? dice.Range(50f, 130f) : dice.Range(12f, 22f))
        {
            // A snowy season skips this draw, so from the first tree on its dice run differently
            // from those of the other seasons.
            Shape tree = _season.IsSnowy || dice.Chance(0.3f)
                ? Polygon(0f, -44f, 9f, -24f, 5f, -24f, 14f, 4f, -14f, 4f, -5f, -24f, -9f, -24f)
                : Ellipse(0f, -20f, 13f, 16f) + Box(-2f, -8f, 4f, 14f);
            picture.At(x, Crest(x), _ => picture.Fill(tree, trees), treeSize * dice.Range(0.7f, 1.2f));
        }

        // 171 points, 10 apart, span exactly -850 to 850; a change of Width needs another count.
        IEnumerable<float> crest = Enumerable.Range(0, 171).Select(i => i * 10f - Width / 2f)
            .SelectMany(x => new[] { x, Crest(x) });
        // Filled after the trees to bury their feet, and carried 2 units below the horizon, where
        // the lake then covers the edge.
        Shape hills = Polygon([.. crest, Width / 2f, Horizon + 2f, -Width / 2f, Horizon + 2f]);
        picture.Fill(hills, Paint.Vertical(color, Color.Lerp(color, _season.Sky[^1], 0.35f)))
            .Crescent(hills, color.Lit(0.3f), new Vector2(3f, 6f));
    }

    private void PaintCloud(Picture picture, float strength)
    {
        // Reaches 92 to either side and 37 up, which just fits the 200 by 80 sprite.
        Shape cloud = Box(-92f, 4f, 184f, 30f, 15f) + Circle(-48f, 4f, 24f) + Circle(-8f, -4f, 33f) + Circle(34f, 4f,
            25f) + Circle(62f, 12f, 17f);
        picture.Fill(cloud, _season.Cloud.WithAlpha(strength))
            .Crescent(cloud, _season.Sky[1].WithAlpha(0.3f * strength), new Vector2(-4f, -9f));
    }

    private void PaintWaves(Picture picture)
    {
        Color water = _season.Water;
        // From the farthest row to the nearest: each reaches the bottom of the picture, so the
        // next must be painted over it.
        Wave(-73f, 0f, water.Lit(0.12f), Color.White);
        Wave(-54f, 0.4f, water, water.Lit(0.4f));
        Wave(-22f, 0.8f, water.InShade(0.35f), water.Lit(0.2f));
        Wave(20f, 0.2f, water.InShade(0.7f), water);

        void Wave(float top, float shift, Color color, Color foam)
        {
            IEnumerable<float> crest = Enumerable.Range(-180, 361).Select(i => i * 5f)
                .SelectMany(x => new[] { x, top + 3.5f * Art.Swing(x + shift * WaveLength, WaveLength) });
            // The sides at 900 and the bottom at 100 lie outside the picture, which ends at 885
            // and 85, so the foam line shows along the crest alone.
            picture.Outlined(Polygon([.. crest, 900f, 100f, -900f, 100f]), color, foam, 2.6f);
        }
    }
}
