namespace Engine;

/// <summary>Draws the sun's view of the depth around a camera, and tells the shaders how to read it.</summary>
internal sealed class ShadowPass(RenderSystem system)
{
    private const int MapSize = 2048;
    private const int SoftwareMapSize = 896;

    /// <summary>How far towards the sun things still cast, in radii of the shadowed sphere.</summary>
    private const float CasterReach = 3f;

    // Back faces cast: where they would shadow themselves the surface is turned from the sun anyway.
    private readonly Material _solid = new(Shader.Depth) { Cull = CullMode.Front };
    private readonly Material _sheet = new(Shader.Depth) { Cull = CullMode.None };

    /// <summary>The map, to be released by the caller; null when nothing casts.</summary>
    public RenderTexture? Draw(IGraphicsDevice device, Camera camera, Atmosphere air)
    {
        int size = device.IsSoftware ? SoftwareMapSize : MapSize;
        Matrix4x4 toSun = SunProjection(camera, air, size, out float texel);
        var frustum = new Frustum(toSun);
        RenderTexture? map = null;
        foreach (Renderer renderer in system.Renderers)
        {
            if (!renderer.CastsShadows || renderer.MaterialOf(0).Queue >= Material.TransparentQueue
                || !Layers.InMask(renderer.Object.Layer, camera.CullingMask) || !frustum.MaySee(renderer.Bounds)
                || renderer.Prepare(camera) is not { } geometry)
            {
                continue;
            }

            map ??= Begin(device, size, toSun);
            for (int submesh = 0; submesh < geometry.Mesh.SubmeshCount; submesh++)
            {
                if (renderer.MaterialOf(submesh) is { Queue: < Material.TransparentQueue } material)
                {
                    system.Draw(new DrawCall(geometry.Mesh, material.Cull == CullMode.None ? _sheet : _solid,
                        geometry.ToWorld)
                    { Submesh = submesh });
                }
            }
        }

        system.Globals.Set("u_shadowMap", map);
        system.Globals.Set("u_toShadow", toSun * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f)));
        system.Globals.Set("u_shadowTexel", new Vector4(texel, 1f / size, 5f / air.ShadowDistance, 0f));
        return map;
    }

    /// <summary>
    /// Covers a sphere around the shadowed stretch of the view, moved in whole texels, so that edges do not crawl.
    /// </summary>
    private static Matrix4x4 SunProjection(Camera camera, Atmosphere air, int size, out float texel)
    {
        var (near, far) = (air.ShadowStart, air.ShadowDistance);
        var (nearWidth, farWidth) = (camera.HalfSizeAt(near).LengthSquared(), camera.HalfSizeAt(far).LengthSquared());
        float middle = MathF.Min(far, (near + far) / 2f + (farWidth - nearWidth) / (2f * (far - near)));
        float radius = MathF.Sqrt(farWidth + (far - middle) * (far - middle));
        texel = 2f * radius / size;

        Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(air.Transform.Rotation));
        Vector3 center = Vector3.Transform(camera.Transform.Position + camera.Transform.Forward * middle, turn);
        return turn * Matrix4x4.CreateTranslation(-Vector3.Round(center / texel) * texel)
            * Projections.Of(new Vector2(radius), -CasterReach * radius, radius, orthographic: true);
    }

    private RenderTexture Begin(IGraphicsDevice device, int size, Matrix4x4 toSun)
    {
        RenderTexture map = RenderTexture.Borrow(size, size, TargetKind.ShadowMap);
        device.SetTarget(map, new Rect(0f, 0f, size, size));
        device.Clear(null, depth: true, stencil: false);
        system.Globals.Set("u_viewProjection", toSun);
        return map;
    }
}
