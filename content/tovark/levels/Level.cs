using Tesk.Content.Kit;
using Tovark;

namespace Tesk.Content.Tovark;

/// <summary>The words that a level is written in. Each adds one thing to the scene, in the world's coordinates.</summary>
/// <param name="clipped">Draws a sprite only where a picture laid over the world is opaque.</param>
internal sealed partial class Level(int number, Shader clipped)
{
    /// <summary>A window narrower than this keeps its width, so that every target stays in view.</summary>
    private const float NarrowestView = 1.62f;

    private const float StoneMass = 2.4f;
    private const float PlankMass = 1.6f;

    private readonly SceneObject _root = new("Level");
    private Season _season = Season.Day;
    private SceneObject _sky = null!;

    /// <summary>Comes first.</summary>
    public Level In(Season season)
    {
        _season = season;
        _sky = Backdrop.Of(season).AddTo(_root, number);
        _root.Add<Scenery>().m_mask = BackCrater();
        return this;
    }

    /// <summary>Masonry, which no blast harms.</summary>
    public Level Wall(float left, float bottom, float right, float top)
    {
        Rect box = Rect.FromMinMax(new Vector2(left, bottom), new Vector2(right, top));
        SceneObject wall = _root.AddSprite("Wall", Gear.Masonry(box.Size, _season), (int)Depth.Walls, box.Center);
        wall.Add<BoxCollider2D>().Size = box.Size;
        wall.Add<Obstacle>();
        return this;
    }

    /// <summary>Masonry that hangs on chains from above the picture.</summary>
    public Level HungWall(float left, float bottom, float right, float top)
    {
        foreach (float x in right - left > 6f ? (float[])[left + 2f, right - 2f] : [(left + right) / 2f])
        {
            Hang(new Vector2(x, top - 1f));
        }

        return Wall(left, bottom, right, top);
    }

    /// <summary>Stands with its foot at the point.</summary>
    public Level Barrel(float x, float y)
    {
        SceneObject barrel = _root.AddSprite("Barrel", Gear.Barrel, (int)Depth.Props, new Vector2(x, y + Gear.BarrelSize.Y / 2f));
        barrel.Add<Body2D>();
        barrel.Add<BoxCollider2D>(box => (box.Size, box.Friction) = (Gear.BarrelSize, 0.7f));
        barrel.Add<CircleCollider2D>(blast => (blast.IsTrigger, blast.Enabled) = (true, false));
        barrel.Add<Explosive>();
        return this;
    }

    /// <summary>Lies on the point.</summary>
    public Level Stone(float x, float y)
    {
        SceneObject stone = _root.AddSprite("Stone", Gear.Stone, (int)Depth.Props, new Vector2(x, y + Gear.StoneRadius));
        stone.Add<Body2D>(body => (body.Mass, body.AngularDrag) = (StoneMass, 0.12f));
        stone.Add<CircleCollider2D>(circle => (circle.Radius, circle.Friction) = (Gear.StoneRadius, 0.7f));
        stone.Add<Stone>();
        return this;
    }

    /// <param name="facing">Where its pad looks, in degrees counter-clockwise from straight up.</param>
    public Level Spring(float x, float y, float length, float facing, bool isHung = true)
    {
        SceneObject spring = _root.AddSprite("Spring", Gear.Spring(length), (int)Depth.Props, new Vector2(x, y));
        spring.Transform.LocalEulerAngles = Art.Turn(facing);
        spring.Add<BoxCollider2D>(box => (box.Size, box.Bounciness) = (new Vector2(length, Gear.SpringThickness), 0.95f));
        spring.Add<Spring>();
        if (isHung)
        {
            Vector2 end = new Vector2(MathF.CopySign(length / 2f - 0.5f, facing), -1.2f).Rotated(facing);
            Hang(new Vector2(x, y) + end);
        }

        return this;
    }

    /// <summary>A hand that shows the pull for a shot at that angle, until the first shot.</summary>
    public Level Finger(float degrees)
    {
        Vector2 from = Const.PlayerBornPoint[number] + new Vector2(-3f, -1f);
        Vector2 to = Const.PlayerBornPoint[number] - Vector2.UnitX.Rotated(degrees) * 13f;
        Sprite hand = Skin.Icon(Icon.Finger, 96f, Color.White, Art.Ink);
        var pull = Curve.Smooth((0.4f, 0f), (1.6f, 1f));
        _root.AddSprite("Finger", new Sprite(hand.Texture, hand.Rect, Icons.FingerTip, hand.Rect.Width / 7f), (int)Depth.Guide,
            from)
            .Playing(new ClipBuilder("Pull", 2.6f, ClipWrap.Loop)
                .Position("", time => Vector2.Lerp(from, to, pull.Evaluate(time)).WithZ(0f))
                .Scale("",
                    Curve.Linear((0f, 0f), (0.2f, 1.2f), (0.4f, 0.95f), (2f, 0.95f), (2.2f, 1.25f), (2.45f, 0f)).Evaluate));
        return this;
    }

    public SceneAsset ToScene()
    {
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        eye.Transform.LocalPosition = Vector3.Back * 50f;
        eye.Add<Camera>(camera =>
        {
            (camera.IsOrthographic, camera.OrthographicSize, camera.ComposedAspect) = (true, Const.CameraSize, NarrowestView);
            (camera.Clear, camera.Background, camera.AntiAliasing) = (CameraClear.Color, _season.Sky[0], false);
        });
        var manager = new SceneObject("GameMgr");
        manager.Add<GameMgr>(game => (game.m_levelInt, game.m_scene) = (number, _root));
        return new SceneAsset(Const.SceneNamePrefix + number, manager, eye, _root, Fireworks.BuildPools(),
            Elements.NewCanvas("Canvas").Object);
    }

    private void Hang(Vector2 from)
    {
        float length = Gear.Chain.Size.Y;
        for (float y = from.Y; y < 44f; y += length)
        {
            _root.AddSprite("Chain", Gear.Chain, (int)Depth.Chains, new Vector2(from.X, y + length / 2f));
        }
    }
}
