/*
 * Builds the whole arena scene in code and hands it back as one asset. Build makes a manager
 * object at ground level and hangs the camera, the pickup templates, the named marker points, the
 * town and the showcase under it, so one shift of that object moves them together. The app object,
 * the sun and the canvas stand beside it as further roots. Positions below the manager are local,
 * and most groups are centred on the middle of the town through their parent node. The two cameras
 * split the layers between them: one draws the world, the other the interface.
 */
using Engine.UI;
using Mossback;
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>The arena's scene.</summary>
internal static class Stage
{
    /// <summary>The blows' effects play at fixed heights, which are those of the fighters' chests over this ground.</summary>
    private const float GroundLevel = -6f;

    /// <summary>The middle of the item grid, and so of the town.</summary>
    private static readonly Vector3 s_middle = new(5f, 0f, 0f);

    /// <summary>
    /// The grid fills from the north, so the player starts there and sees it sprout away before the match begins.
    /// </summary>
    private static readonly Vector3 s_playerPoint = new(0f, 0f, 88f);
    /// <summary>
    /// Offsets from the town's middle, not world positions, since their parent sits there: the
    /// first, (-40, 0, 70), ends up at (-35, -6, 70) in the world.
    /// </summary>
    private static readonly Vector3[] s_rivalPoints =
        [new(-40f, 0f, 70f), new(55f, 0f, 70f), new(0f, 0f, 18f), new(-70f, 0f, -5f), new(70f, 0f, -25f)];

    /// <summary>The second character of each name is its factor.</summary>
    private static readonly (string Name, Vector3 At)[] s_multiplierPoints =
        [("x3 plaza", new(0f, 0f, 0f)), ("x2 east", new(70f, 0f, 45f)), ("x2 west", new(-70f, 0f, 45f)),
            ("x2 south", new(0f, 0f, -75f))];

    public static SceneAsset Build(Fighters fighters)
    {
        var manager = new SceneObject("GameMgr");
        Transform root = manager.Transform;
        root.Position = Vector3.Up * GroundLevel;
        AddCamera(root);
        Pickups.AddTemplates(Node("exp", root));
        Transform points = Node("PointRoot", Node("num", root), s_middle);
        // The markers carry no component. Name and place are their whole content, so a changed
        // name changes the factor too.
        Array.ForEach(s_multiplierPoints, point => Node(point.Name, points, point.At));
        Node("EftRoot", root);

        Transform roles = Node("RoleRoot", root, s_middle);
        // The half turn makes the player face south, towards the town and the rivals.
        Node("playerPoint", roles, s_playerPoint).LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Transform rivals = Node("AIPoints", roles);
        Array.ForEach(s_rivalPoints, point => Node("point", rivals, point));

        new Town(Node("Town", root, s_middle), Node("BuildingColider", root, s_middle)).Build();
        AddShowcase(root, fighters);
        // Added after the nodes above, so that the component finds the tree below it complete.
        manager.Add<GameMgr>();

        // Comes before the canvas, which takes its camera from this object.
        SceneObject app = AppRoot();
        Canvas canvas = Elements.NewCanvas("Canvas");
        (canvas.Object.Layer, canvas.Camera, canvas.PlaneDistance) = (Layers.UI, app.Require<Camera>(), 10f);
        return new SceneAsset("mossback", app, manager, Sun(), canvas.Object);
    }

    /// <summary>
    /// With no place given, the node sits exactly on its parent, so its children can be placed as
    /// if they hung from the parent itself.
    /// </summary>
    private static Transform Node(string name, Transform parent, Vector3 at = default)
    {
        Transform node = new SceneObject(name, parent).Transform;
        node.LocalPosition = at;
        return node;
    }

    /// <summary>Until the match it looks at the showcase.</summary>
    private static void AddCamera(Transform root)
    {
        // This is 18 units north of the showcase and looks back south at it, tipped 5 degrees
        // down.
        Transform eye = Node("Main Camera", root, s_middle + new Vector3(0f, 7.5f, 86f));
        eye.LocalEulerAngles = new Vector3(5f, 180f, 0f);
        eye.Object.Tag = Camera.MainTag;
        Camera camera = eye.Object.Add<Camera>();
        (camera.FieldOfView, camera.ComposedAspect, camera.Near, camera.Far) = (64f, 16f / 9f, 2f, 1200f);
        // The exact complement of the mask in AppRoot, so each layer is drawn by one of the two
        // cameras and not by both.
        camera.CullingMask = ~Layers.Mask(Layers.UI);
        eye.Object.Add<FollowTarget>();
    }

    /// <summary>The four grades side by side, from the cub to the champion.</summary>
    private static void AddShowcase(Transform root, Fighters fighters)
    {
        Transform showcase = Node("Showcase", root, s_middle + Vector3.Forward * 68f);
        (float X, float Z)[] places = [(10.5f, 2.5f), (5f, 1f), (-1.8f, -1f), (-11f, -2f)];
        // The index is the grade, so the order of the places matters. The yaw of -2x turns each
        // model inwards: the cub at x = 10.5 gets -21 degrees, the champion at -11 gets 22.
        foreach (var (grade, (x, z)) in places.Index())
        {
            Transform model = fighters.Model(grade, showcase);
            (model.LocalPosition, model.LocalEulerAngles) = (new Vector3(x, 0f, z), new Vector3(0f, -2f * x, 0f));
            // Heavier grades move more slowly: 1.2 for the cub, 0.81 for the champion.
            model.Require("panda").Require<StateMachine>().Speed = 1.2f - 0.13f * grade;
        }

        showcase.Object.Add<Showcase>();
    }

    private static SceneObject AppRoot()
    {
        var app = new SceneObject("App");
        Camera camera = app.Add<Camera>();
        (camera.IsOrthographic, camera.Clear, camera.Order, camera.AntiAliasing) = (true, CameraClear.Depth, 1f, false);
        camera.CullingMask = Layers.Mask(Layers.UI);
        app.Add<MiniGameKit.ResMgr>();
        app.Add<MiniGameKit.Timer>();
        app.Add<Mossback.MiniGameHelper>();
        app.Add<Mossback.App>();
        return app;
    }

    private static SceneObject Sun()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(52f, 215f, 0f);
        // The haze ends at 800, before the main camera's far plane at 1200, so things have reached
        // their full haze by the time they are cut off.
        Atmosphere air = sun.Add<Atmosphere>();
        (air.HazeStart, air.HazeEnd, air.HazeStrength) = (70f, 800f, 0.85f);
        (air.ShadowStart, air.ShadowDistance) = (10f, 48f);
        return sun;
    }
}
