namespace Engine;

/// <summary>Drawing that is not a renderer's: the interface's batches, image effects and pictures of the window.</summary>
public static class Graphics
{
    private static readonly Material s_copy = new(Shader.Copy);

    /// <summary>Set by the host between frames. Without one, nothing is drawn and everything else works as before.</summary>
    public static IGraphicsDevice? Device
    {
        get;
        set
        {
            field = value;
            if (World.IsRunning)
            {
                World.System<RenderSystem>();
            }
        }
    }

    /// <summary>Whether this frame will be drawn.</summary>
    public static bool IsDrawing => Device is not null;

    /// <summary>Values for every shader, where a material does not set them itself.</summary>
    public static ShaderValues Globals => World.System<RenderSystem>().Globals;

    /// <summary>Triangles sent to the device in the last drawn frame, shadows included.</summary>
    public static int Triangles => World.System<RenderSystem>().Triangles;

    /// <summary>
    /// Adds a batch to this frame; batches of one order are drawn as submitted. A camera sorts it among the blended things that
    /// it sees. Without one it is an overlay, drawn last, and <paramref name="toWorld"/> leads to the pixels of the screen.
    /// </summary>
    public static void Submit(
        Mesh mesh, int submesh, Material? material, Texture? texture, in Matrix4x4 toWorld, Camera? camera, int sortingOrder)
    {
        if (IsDrawing)
        {
            var call = new DrawCall(mesh, material.IsAlive() ? material : Material.Plain, toWorld)
            {
                Submesh = submesh,
                Texture = texture
            };
            World.System<RenderSystem>().Batches.Add(new Batch(call with { IsFlat = camera is null }, camera, sortingOrder));
        }
    }

    /// <summary>
    /// Fills <paramref name="destination"/>, or the window, with <paramref name="source"/> as the main texture of a material's
    /// pass.
    /// </summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = 0)
    {
        RenderSystem system = World.System<RenderSystem>();
        Device?.SetTarget(
            destination, destination is null ? system.WindowViewport : new Rect(0f, 0f, destination.Width, destination.Height));
        system.Draw(
            new DrawCall(Mesh.UnitQuad, material ?? s_copy, Matrix4x4.Identity) { Texture = source, Pass = pass, IsFlat = true });
    }

    /// <summary>What has been drawn in the window and not yet presented.</summary>
    public static Texture ReadWindow()
    {
        Texture picture = Read(null, Screen.Width, Screen.Height);
        foreach (ref Color32 pixel in picture.Pixels)
        {
            pixel.A = byte.MaxValue;
        }

        return picture;
    }

    internal static Texture Read(RenderTexture? source, int width, int height)
    {
        var picture = new Texture(width, height);
        Device?.Read(source, width, height, picture.Pixels);
        return picture;
    }
}

internal readonly record struct Batch(DrawCall Call, Camera? Camera, int SortingOrder);
