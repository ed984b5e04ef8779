namespace Engine;

public enum CameraClear
{
    /// <summary>The sky of the <see cref="Atmosphere"/>, or the background colour when there is none.</summary>
    Sky,
    Color,
    Depth,
    Nothing,
}

/// <summary>For a component on a camera's object: called around each of the camera's pictures.</summary>
public interface ICameraHook
{
    void OnBeforeRender()
    {
    }

    void OnAfterRender()
    {
    }
}

/// <summary>
/// For a component on a camera's object: draws the camera's picture on to its destination, changing it on the way.
/// </summary>
public interface IImageEffect
{
    /// <param name="source">The first effect's has the camera's depth in its <see cref="RenderTexture.Depth"/>.</param>
    /// <param name="destination">Null for the window.</param>
    void OnImage(RenderTexture source, RenderTexture? destination);
}

/// <summary>Looks along its object's z. Enabled cameras draw every frame, in their order.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView = 60f;
    public bool IsOrthographic;

    /// <summary>Half the height of an orthographic picture, in the world.</summary>
    public float OrthographicSize = 5f;

    /// <summary>
    /// When above 0, the ratio of width to height that the view was composed for: a narrower picture keeps that width and sees
    /// more above and below, instead of losing its sides.
    /// </summary>
    public float ComposedAspect;
    public float Near = 0.3f;
    public float Far = 1000f;
    public int CullingMask = Layers.AllMask;
    public float Order;
    public CameraClear Clear;
    public Color Background = Color.Black;

    /// <summary>The share of its target that it draws in.</summary>
    public Rect Viewport = Rect.Unit;

    /// <summary>Smooths the edges of meshes, for a camera that clears its colour.</summary>
    public bool AntiAliasing = true;

    /// <summary>The first enabled camera with the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main => World.System<RenderSystem>().Cameras.Find(static camera => camera.Object.Tag == MainTag);

    /// <summary>Null for the window.</summary>
    public RenderTexture? Target { get; set; }

    public Rect PixelRect
    {
        get
        {
            Vector2 whole = Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);
            return new Rect(Vector2.Round(Viewport.Min * whole), Vector2.Max(Vector2.One, Vector2.Round(Viewport.Size * whole)));
        }
    }

    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;
    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>From the world to the camera's own axes. Its object's scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From the world to clip space, in which each axis runs from -1 to 1.</summary>
    public Matrix4x4 ViewProjection => View * Projections.Of(HalfSizeAt(1f), Near, Far, IsOrthographic);

    /// <summary>Half the width and height of what it sees at a distance.</summary>
    public Vector2 HalfSizeAt(float distance)
    {
        float height = IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.ToRadians / 2f);
        return new Vector2(Aspect, 1f) * height * MathF.Max(1f, ComposedAspect / Aspect);
    }

    /// <summary>Pixels in x and y, and the distance in front of the camera in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, View);
        return (PixelRect.Center + seen.XY / HalfSizeAt(seen.Z == 0f ? 1f : seen.Z) * PixelRect.Size / 2f).WithZ(seen.Z);
    }

    /// <inheritdoc cref="WorldToScreenPoint"/>
    public Vector3 ScreenToWorldPoint(Vector3 point)
    {
        Vector2 offset = (point.XY - PixelRect.Center) / (PixelRect.Size / 2f) * HalfSizeAt(point.Z);
        return Transform.Position + Transform.Rotation.Rotate(offset.WithZ(point.Z));
    }

    /// <summary>Starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        Vector3 origin = ScreenToWorldPoint(point.WithZ(Near));
        return new Ray(origin, ScreenToWorldPoint(point.WithZ(Near + 100f)) - origin);
    }

    /// <summary>Draws now, enabled or not. Nothing happens without a graphics device.</summary>
    public void Render() => World.System<RenderSystem>().Render(this);

    /// <summary>Takes over the other's settings, target and place.</summary>
    public void CopyFrom(Camera other)
    {
        (FieldOfView, IsOrthographic, OrthographicSize, ComposedAspect) =
            (other.FieldOfView, other.IsOrthographic, other.OrthographicSize, other.ComposedAspect);
        (Near, Far, CullingMask, Order, Clear) = (other.Near, other.Far, other.CullingMask, other.Order, other.Clear);
        (Background, Viewport, AntiAliasing, Target) = (other.Background, other.Viewport, other.AntiAliasing, other.Target);
        Transform.SetPose(other.Transform.Position, other.Transform.Rotation);
    }

    protected override void OnEnable() => World.System<RenderSystem>().Cameras.Add(this);

    protected override void OnDisable() => World.System<RenderSystem>().Cameras.Remove(this);
}
