/*
 * Paints a sky, one cloud and a strip of land while an instance's fields are set, and AddTo then
 * lays them into the group "bg" from back to front. PaintLand works from the mountains forwards,
 * because each later ridge covers the feet of what stands behind it. Ridge gives both the outline
 * of a line of hills and the height at which Plant sets things on it. Heights in the pictures
 * count downwards, so a larger Level means a lower, nearer ridge.
 */
using Engine.UI;
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Shell;

/// <summary>The countryside behind the loading screen and the lobby. It fills a window of any shape.</summary>
internal sealed class Backdrop
{
    /// <summary>The land repeats after this width.</summary>
    private const float LandWidth = 1500f;

    private const float LandHeight = 380f;
    private const int LandRepeats = 3;

    /// <summary>Clouds start over when they have crossed this width, which is more than a window shows.</summary>
    private const float CloudRun = 2400f;

    /// <summary>
    /// Where each cloud starts, as a fraction of its run and a height from 0 to 1, and its size, which sets its speed.
    /// </summary>
    private static readonly (float Start, float Height, float Scale)[] s_clouds =
    [
        (0.08f, 0.86f, 1.1f), (0.21f, 0.66f, 0.7f), (0.31f, 0.77f, 1.25f), (0.40f, 0.93f, 0.6f), (0.47f, 0.6f, 0.8f),
        (0.62f, 0.9f, 0.75f), (0.69f, 0.72f, 1.35f), (0.8f, 0.84f, 0.9f), (0.93f, 0.68f, 1f),
    ];

    /// <summary>
    /// The colours change just from top to bottom, so a picture 4 wide can be stretched over a
    /// window.
    /// </summary>
    private readonly Sprite _sky = new Picture(4, 256, density: 1f)
        .Fill(Box(0, 0, 4, 256),
            Paint.Vertical(Color.Hex(0x2C8FF0), Color.Hex(0x62C3FF), Color.Hex(0xC9F1FF), Color.Hex(0xFFF3CF)))
        .ToSprite("sky");

    /// <summary>
    /// Cloud reaches 75 to each side, 51 up and 30 down from its point, so (78, 54) leaves a rim of
    /// 3 or 4 units that keeps its edge from being cut.
    /// </summary>
    private readonly Sprite _cloud = new Picture(156, 88).Cloud(78, 54, 1f).ToSprite("cloud");
    private readonly Texture _land = PaintLand();

    public void AddTo(Component parent)
    {
        RectangleTransform root = parent.AddGroup("bg");
        root.AddImage("sky", _sky).Stretched();
        foreach ((float start, float height, float scale) in s_clouds)
        {
            // Larger clouds cross faster: scale 1.25 has a period of 152, scale 0.6 one of about
            // 317. Opacity grows with size too, from 0.66 at scale 0.6, and needs the cap because
            // scale 1.25 would give 1.05.
            float period = 190f / scale;
            root.AddImage("cloud", _cloud, Color.White.WithAlpha(MathF.Min(1f, 0.3f + 0.6f * scale)))
                .Sized(156f * scale, 88f * scale).At(new Vector2(0.5f, height))
                .Drifting(CloudRun, period, start);
        }

        // The group is 4500 wide and the UvRect spans three textures, so the land keeps its
        // proportions. Leaving out 0.004 at the top and bottom, about 1.5 of 380 units, keeps the
        // repeating texture from blending its opposite edge into the skyline.
        root.AddGroup("land").At(Anchor.Bottom, 0f, LandHeight / 2f - 2f).Sized(LandWidth * LandRepeats, LandHeight).Object
            .Add<RawImage>(land =>
                (land.Texture, land.UvRect, land.ReceivesPointer) = (_land, new Rect(0f, 0.004f, LandRepeats, 0.992f), false));
    }

    private static Texture PaintLand()
    {
        var picture = new Picture(LandWidth, LandHeight, density: 1.5f);
        PaintMountains(picture);

        var far = new Ridge(168f, 20f, 3, 0.1f);
        picture.Fill(far.Land, Paint.Vertical(Color.Hex(0x8FDCA0), Color.Hex(0x62C58A)));
        Plant(far, 46, 1, 12f,
            (x, y, dice) => picture.Fill(Limb(x, y, 10, x, y - dice.Range(14f, 26f), dice.Range(1f, 8f)), Color.Hex(0x5DBB8C)));

        var middle = new Ridge(226f, 20f, 2, 0.3f);
        picture.Outlined(middle.Land, Paint.Vertical(Color.Hex(0xA5E45C), Color.Hex(0x58BB48)), Color.Hex(0x58B257), 2f);
        Color[] leaves = [Scenery.Foliage, Color.Hex(0x86CC3A), Color.Hex(0xFF9EC0), Color.Hex(0x3FA864), Color.Hex(0xFFB83D)];
        // The discard turns the choice into a statement, which the Action needs. About 35 in 100
        // are pines. The whole-number Range has to stop short of its upper bound, or the index
        // would leave the array.
        Plant(middle, 16, 4, 26f, (x, y, dice) => _ = dice.Range(0f, 1f) < 0.35f
            ? picture.Pine(x, y, dice.Range(0.7f, 1f), Color.Hex(0x2F9E6B))
            : picture.Tree(x, y, dice.Range(0.6f, 0.95f), leaves[dice.Range(0, leaves.Length)]));

        var near = new Ridge(288f, 9f, 3, 0.6f);
        picture.Outlined(near.Land, Paint.Vertical(Color.Hex(0x93DF48), Color.Hex(0x45AD3C)), Color.Hex(0x3E9A3A), 2.5f)
            .Crescent(near.Land, Color.Hex(0xBDF06A), new Vector2(0f, 7f))
            .Tufts(near.Land.Moved(0f, 14f), Color.Hex(0x44A838), 44f);
        Plant(near, 8, 7, 8f, (x, y, dice) => picture.Bush(x, y, dice.Range(0.6f, 1f), Scenery.Foliage));
        Color[] petals = [Color.White, Color.Hex(0xFF8FB5), Color.Hex(0xFFE45C)];
        // The copy keeps the near ridge's curve but lies 24 lower, so the flowers follow the hill
        // in front of the bushes. The 3 has to match the number of petal colours.
        Plant(near with { Level = 312f }, 34, 9, 58f,
            (x, y, dice) => picture.Flower(x, y, dice.Range(0.6f, 1f), petals[dice.Range(0, 3)]));
        return picture.ToTexture("land", wrap: TextureWrap.Repeat);
    }

    private static void PaintMountains(Picture picture)
    {
        // The peak is 460 wide with its tip near y = 0. The one at x = 60 is cut by the left edge,
        // so the list ends with its twin at 1560, one land's width further, which fills the right
        // edge and closes the seam.
        Shape peak = Svg("M-230 230 Q-90 120 -22 14 Q0 -12 22 14 Q90 120 230 230Z");
        foreach ((float x, float top) in ((float, float)[])[(60, 70), (430, 64), (250, 16), (760, 84), (1080, 58),
            (1270, 12), (1560, 70)])
        {
            picture.At(x, top, mountain => mountain
                .Fill(peak, Paint.Vertical(Color.Hex(0x8FB4F0), Color.Hex(0xBFE6F5)))
                .Inside(peak, slope => slope
                    .Fill(Svg("M-70 -10 L70 -10 L52 58 L30 46 L14 66 L-6 46 L-28 62 L-50 48Z"), Color.Hex(0xF6FBFF), 2f)
                    .Fill(Svg("M2 -10 Q22 60 4 110 Q40 170 30 230 L240 230 L240 -10Z"), Color.Hex(0x5F7FD8, 0.17f))));
        }
    }

    /// <summary>
    /// Spreads things along a ridge and up to <paramref name="depth"/> below its crest, clear of the land's seam.
    /// </summary>
    private static void Plant(Ridge ridge, int count, int seed, float depth, Action<float, float, Dice> paint)
    {
        const float margin = 46f;
        // A fixed seed gives the same landscape for each build. The dice also serve the paint
        // callback, so an extra throw there moves all things that follow in the row.
        var dice = new Dice(seed);
        for (int i = 0; i < count; i++)
        {
            // Each thing gets its own slot and stays within the middle 80 percent of it, which
            // prevents clumps. With 8 bushes a slot is 176 wide, and the first lands between 63.6
            // and 204.4.
            float x = margin + (i + dice.Range(0.1f, 0.9f)) * (LandWidth - 2f * margin) / count;
            paint(x, ridge.CrestAt(x) + 4f + dice.Range(0f, depth), dice);
        }
    }

    /// <summary>A line of hills that rolls a whole number of times in the land's width.</summary>
    private readonly record struct Ridge(float Level, float Swell, int Rolls, float Phase)
    {
        private const float Step = 10f;

        public Shape Land
        {
            get
            {
                // The polygon starts at the two lower corners and then follows the crest from left
                // to right. It overshoots the sides and bottom by one step, so an outline shows
                // along the crest but not at the picture's edges.
                List<float> points = [LandWidth + Step, LandHeight + Step, -Step, LandHeight + Step];
                for (float x = -Step; x <= LandWidth + Step; x += Step)
                {
                    points.AddRange([x, CrestAt(x)]);
                }

                return Polygon([.. points]);
            }
        }

        /// <summary>
        /// Rolls and Rolls + 3 are both whole, so the two waves end the land's width as they began
        /// it and the copies join without a step. A fractional count would break that.
        /// </summary>
        public float CrestAt(float x) =>
            Level + Swell * (Motions.Wave(Rolls * x / LandWidth + Phase) + 0.4f * Motions.Wave((Rolls + 3) * x / LandWidth));
    }
}
