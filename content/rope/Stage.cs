using Rope;
using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

/// <summary>
/// The scene. Play is in the plane x = 0, seen from +x, so z runs to the right; the field spans z from -12 to 12 and y from 0 to 13.5.
/// </summary>
internal static class Stage
{
    public const float FieldWidth = 24f;
    public const float FieldHeight = 13.5f;
    public const float CameraDistance = 16f;

    /// <summary>Drawing rays start on the near plane and are 20 long: from here they reach the field's corners.</summary>
    private const float NearPlane = 4f;

    /// <summary>The lowest edge of the background, which the view never passes, however tall the window.</summary>
    private const float BackgroundBottom = -20f;

    /// <summary>How far under the edge of the view a fall ends.</summary>
    private const float DeadlineDepth = 0.4f;

    private static readonly Vector3 s_eye = new(CameraDistance, FieldHeight / 2f, 0f);

    public static SceneAsset Build()
    {
        Camera camera = MainCamera();
        Role role = Climber.Build(out SceneObject handle);
        ParticleSystem confetti = RopeEffects.Confetti();
        SceneObject deadline = Deadline();

        GameCtrl game = new SceneObject("GameCtrl").Add<GameCtrl>();
        (game.role, game._fxConfetti, game._deadline) = (role, confetti, deadline.Transform);
        (game._fxSmoke, game._fxBlood) = (new Template(RopeEffects.Smoke()), new Template(RopeEffects.Burst()));

        LinesDrawer drawer = new SceneObject("LinesDrawer").Add<LinesDrawer>();
        (drawer.cam, drawer.linePrefab) = (camera, new Template(RopeEffects.Line()));
        (drawer.lineWidth, drawer.linePointsMinDistance) = (0.2f, 0.3f);

        var audio = new SceneObject("AudioMgr");
        audio.Add<AudioSource>();
        audio.Add<AudioMgr>();
        return new SceneAsset(
            "rope", camera.Object, Backdrop.Build(), Background(), deadline, handle, role.Object, confetti.Object,
            game.Object, drawer.Object, audio, Forms.Build());
    }

    /// <summary>A place in the plane of play.</summary>
    public static Vector3 At(float z, float y) => new(0f, y, z);

    /// <summary>
    /// Makes an object of a still piece that casts no shadow, without the triangles that the camera, which never moves, cannot
    /// see.
    /// </summary>
    public static MeshRenderer BuildSeenSide(this Piece piece, string name, Transform parent, Material material)
    {
        Vector3 eye = parent.PointToLocal(s_eye);
        Piece seen = piece.Moved(Vector3.Zero);
        seen.Indices.Clear();
        foreach (int[] corners in piece.Indices.Chunk(3))
        {
            Vector3[] at = Array.ConvertAll(corners, corner => piece.Vertices[corner].Position);
            seen.Indices.AddRange(Vector3.Dot(Vector3.Cross(at[1] - at[0], at[2] - at[0]), eye - at[0]) > 0f ? corners : []);
        }

        return seen.Build(name, parent, material, castsShadows: false);
    }

    private static Camera MainCamera()
    {
        Camera camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.Add<Camera>();
        camera.Transform.SetPose(s_eye, Quaternion.Facing(Vector3.Left));
        camera.FieldOfView = 2f * MathF.Atan(FieldHeight / 2f / CameraDistance) * Maths.ToDegrees;
        (camera.ComposedAspect, camera.Near, camera.Far) = (FieldWidth / FieldHeight, NearPlane, 400f);
        (camera.CullingMask, camera.Background) = (~Layers.Mask(Layers.UI), Color.Hex(0xCDEEFF));
        return camera;
    }

    /// <summary>It ends at the field's top and sides, so that no shape of window opens a way round a level.</summary>
    private static SceneObject Background()
    {
        const float thickness = 0.1f;
        var background = new SceneObject("drawlineBg") { Layer = GameLayers.Background };
        BoxCollider box = background.Add<BoxCollider>();
        (box.IsTrigger, box.Size) = (true, new Vector3(thickness, FieldHeight - BackgroundBottom, FieldWidth));
        box.Center = new Vector3(-thickness / 2f, (FieldHeight + BackgroundBottom) / 2f, 0f);
        return background;
    }

    private static SceneObject Deadline()
    {
        var size = new Vector3(30f, 6f, 80f);
        var deadline = new SceneObject("deadline");
        deadline.Add<BoxCollider>(box => (box.Size, box.Center) = (size, Vector3.Down * (size.Y / 2f + DeadlineDepth)));
        deadline.Add<Obstacle>().type = Obstacle.Type.Deadly;
        return deadline;
    }
}
