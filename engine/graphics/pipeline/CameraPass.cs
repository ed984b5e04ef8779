/*
 * Turns the world's renderers and batches into sorted draw calls for one camera and sends them to
 * the device. Draw runs the whole sequence: Gather fills the opaque and blended lists, the shadow
 * map is made from what was found, and DrawAll plays each list back, with SmoothEdges in between
 * when the scene went to a borrowed target. The fields carry state from one step to the next, so
 * the order matters: the shadow limit must be set before Gather, and the batch boundary is known
 * only after it. Both lists are emptied at the end, ready for the next camera.
 */
namespace Engine;

/// <summary>
/// Draws one camera's picture: shadows, opaque things from near to far, the sky, then blended things from far to near.
/// </summary>
internal sealed class CameraPass(RenderSystem system)
{
    /// <summary>Where the lit shader has faded shadows out, as a multiple of the atmosphere's shadow distance.</summary>
    private const float ShadowFadeEnd = 1.2f;

    private readonly DrawList _opaque = new();
    private readonly DrawList _blended = new();
    private readonly Daylight _daylight = new(system);
    private readonly ShadowPass _shadows = new(system);
    private readonly Material _maskMaterial = Material.Unlit().SetKeyword("CUTOUT", true);
    private readonly Material _smoothing = new(Shader.Smooth);
    private readonly HashSet<(Material, Texture?, StencilUse)> _rehearsedLooks = [];
    /// <summary>
    /// Calls in the blended list from this index on are batches; those before it came from
    /// renderers.
    /// </summary>
    private int _firstBatch;
    private float _shadowsEnd;
    private byte _stencilMark;
    private SortingGroup? _markedScope;

    public void Draw(IGraphicsDevice device, Camera camera, RenderTexture? target, Rect viewport)
    {
        Atmosphere? air = system.Atmospheres.Count > 0 ? system.Atmospheres[^1] : null;
        _shadowsEnd = (air?.ShadowDistance ?? 0f) * ShadowFadeEnd;
        Gather(camera);
        RenderTexture? shadowMap = _opaque.Count > 0 && air is { ShadowDistance: > 0f }
            ? _shadows.Draw(device, camera, air)
            : null;

        bool clearsColor = camera.Clear is CameraClear.Sky or CameraClear.Color;
        bool hasSky = camera.Clear == CameraClear.Sky && air is not null;
        // Only a camera that clears colour can draw into a borrowed target, since one that draws
        // over an earlier picture needs that picture beneath it. A software device gets a plain
        // target, which SmoothEdges then filters with a shader.
        RenderTexture? rough = clearsColor && camera.AntiAliasing && _opaque.Count > 0
            ? RenderTexture.Borrow(
                (int)viewport.Width, (int)viewport.Height, device.IsSoftware ? TargetKind.ColorAndDepth : TargetKind.AntiAliased)
            : null;
        device.SetTarget(rough ?? target, rough is null ? viewport : new Rect(Vector2.Zero, viewport.Size));
        bool clearsDepth = camera.Clear != CameraClear.Nothing;
        // With a sky the colour is left uncleared, because the sky is drawn later. A camera set to
        // Sky in a world without an atmosphere has no sky to draw and falls back to its background
        // colour.
        device.Clear(clearsColor && !hasSky ? camera.Background : null, clearsDepth, stencil: clearsDepth);

        _daylight.Publish(camera, air);
        DrawAll(device, _opaque, _opaque.Sorted(), shadowMap is not null);
        if (hasSky)
        {
            _daylight.DrawSky(camera, air!);
        }

        // From the first piece of interface on, things are drawn after the smoothing, which would soften its text.
        ReadOnlySpan<SortedDraw> blended = _blended.Sorted();
        int scenery = 0;
        // Stops at the first batch in sorted order, not at the last renderer. If renderers made
        // calls 0 to 2, the batch is call 3 and the order is 0, 2, 3, 1, then scenery is 2 and
        // call 1 is drawn after the smoothing too, which keeps it over the batch.
        while (scenery < blended.Length && blended[scenery].Call < _firstBatch)
        {
            scenery++;
        }

        DrawAll(device, _blended, blended[..scenery], shadowMap is not null);
        if (rough is not null)
        {
            SmoothEdges(device, rough, target, viewport, isDrawnOver: scenery < blended.Length || system.HasCameraThatKeepsDepth);
        }

        DrawAll(device, _blended, blended[scenery..], shadowMap is not null);
        // Blended things may receive shadows as well, so the map is held until the last of them is
        // drawn.
        shadowMap?.Release();
        _opaque.Clear();
        _blended.Clear();
    }

    /// <summary>
    /// Depth along the direction of view, not the straight distance; it is negative behind the
    /// camera.
    /// </summary>
    private static float DistanceOf(Vector3 point, in Matrix4x4 view) => Vector3.Transform(point, view).Z;

    /// <summary>A target with a depth buffer of its own gets the scene's depth too, for image effects.</summary>
    private void SmoothEdges(IGraphicsDevice device, RenderTexture rough, RenderTexture? target, Rect viewport, bool isDrawnOver)
    {
        device.SetTarget(target, viewport);
        bool keepsDepth = target?.Kind == TargetKind.ColorAndDepth;
        // What follows is tested against the target's depth, which holds nothing of this scene
        // unless it is copied below. Clearing it keeps old values from hiding later draws.
        if (isDrawnOver && !keepsDepth)
        {
            device.Clear(null, depth: true, stencil: true);
        }

        bool hasSamples = rough.Kind == TargetKind.AntiAliased;
        if (hasSamples || keepsDepth)
        {
            device.CopyFrom(rough, color: hasSamples, depth: keepsDepth);
        }

        // Without samples to average, the colour has not been copied yet, so this quad both
        // transfers and smooths it. For a viewport of 800 by 600, u_pixel is (0.00125, 0.00167).
        if (!hasSamples)
        {
            _smoothing.SetVector("u_pixel", new Vector4(Vector2.One / viewport.Size, 0f, 0f));
            system.Draw(new DrawCall(Mesh.UnitQuad, _smoothing, Matrix4x4.Identity) { Texture = rough, IsFlat = true });
        }

        rough.Release();
    }

    private void Gather(Camera camera)
    {
        var frustum = new Frustum(camera.ViewProjection);
        Matrix4x4 view = camera.View;
        foreach (Renderer renderer in system.Renderers)
        {
            // The cheap tests come first, so Prepare runs only for renderers on a visible layer
            // and inside the frustum. A null geometry skips the renderer.
            if (Layers.InMask(renderer.Object.Layer, camera.CullingMask) && renderer.Bounds is var bounds
                && frustum.MaySee(bounds)
                && renderer.Prepare(camera) is { } geometry)
            {
                Gather(renderer, geometry, bounds, view);
            }
        }

        // Flattened to nothing, each look once.
        _rehearsedLooks.Clear();
        var nowhere = new Bounds(camera.Transform.Position, Vector3.Zero);
        foreach (Renderer renderer in system.Rehearsed)
        {
            if (Layers.InMask(renderer.Object.Layer, camera.CullingMask) && renderer.Rehearsal(camera) is { } geometry)
            {
                // The zero matrix collapses every triangle, so the draw reaches the device but
                // covers no pixel. Bounds of no size at the camera give distance 0, which is
                // within any positive shadow limit, so a look that takes shadows is rehearsed with
                // them.
                Gather(renderer, geometry with { ToWorld = default }, nowhere, view, isRehearsal: true);
            }
        }

        // Must follow both renderer loops and precede the batches, or Draw would split the list in
        // the wrong place.
        _firstBatch = _blended.Count;
        for (int i = 0; i < system.Batches.Count; i++)
        {
            if (system.Batches[i] is var (call, owner, order) && owner == camera)
            {
                // Distance is negated so that the farthest sorts first; at equal order and depth,
                // the index i keeps batches as submitted.
                _blended.Add(
                    call, new SortKey(order, Material.BlendedQueue, -DistanceOf(call.ToWorld.Translation, view), 0, 0, 0f, i));
            }
        }
    }

    private void Gather(Renderer renderer, in Geometry geometry, in Bounds bounds, in Matrix4x4 view, bool isRehearsal = false)
    {
        float distance = DistanceOf(bounds.Center, view);
        // Depth of the box's nearest corner: the extents are projected on the view's z axis.
        // Looking straight along z at a centre 10 away with extents (1, 2, 3), it is 10 - 3 = 7.
        float nearest = distance - Vector3.Dot(bounds.Extents, Vector3.Abs(new Vector3(view.M13, view.M23, view.M33)));
        for (int submesh = 0; submesh < geometry.Mesh.SubmeshCount; submesh++)
        {
            Material material = renderer.MaterialOf(submesh);
            var call = new DrawCall(geometry.Mesh, material, geometry.ToWorld)
            {
                Submesh = submesh,
                Tint = renderer.Tint,
                Texture = geometry.Texture,
                Uv = geometry.Uv ?? Rect.Unit,
                ReceivesShadows = renderer.ReceivesShadows && nearest < _shadowsEnd && renderer is not SpriteRenderer,
                Stencil = (renderer as SpriteRenderer)?.Masking switch
                {
                    SpriteMasking.InsideMasks => StencilUse.WhereMarked,
                    SpriteMasking.OutsideMasks => StencilUse.WhereUnmarked,
                    _ => StencilUse.None,
                },
            };
            // Looks are told apart by material, texture and stencil use but not by mesh, so the
            // first submesh with a look stands for the others.
            if (isRehearsal && !_rehearsedLooks.Add((material, call.Texture, call.Stencil)))
            {
                continue;
            }

            if (material.Queue < Material.TransparentQueue)
            {
                // By their far side, so that the ground, which hides nothing and lies under everything, comes late.
                _opaque.Add(
                    call, new SortKey(0, material.Queue, distance + bounds.Extents.Length(), 0, 0, 0f, renderer.Id), renderer);
            }
            else if (renderer.GetInParent<SortingGroup>() is { } group)
            {
                // Members share the first four parts of the key, so nothing from outside can sort
                // between them. The group's id separates two groups at the same depth, and the
                // renderer's own order and distance decide only within the group.
                float groupDistance = DistanceOf(group.Transform.Position, view);
                var key = new SortKey(group.SortingOrder, Material.BlendedQueue, -groupDistance, group.Id, renderer.SortingOrder,
                    -distance, renderer.Id);
                _blended.Add(call, key, renderer);
            }
            else
            {
                _blended.Add(
                    call, new SortKey(renderer.SortingOrder, material.Queue, -distance, 0, 0, 0f, renderer.Id), renderer);
            }
        }
    }

    private void DrawAll(IGraphicsDevice device, DrawList list, ReadOnlySpan<SortedDraw> draws, bool hasShadows)
    {
        // Zero means that no mark is valid yet, so the first masked sprite of each list clears the
        // stencil, whatever the target held.
        _stencilMark = 0;
        foreach (SortedDraw draw in draws)
        {
            // A reference into the list, so the changes below are made in place without copying
            // the call.
            ref DrawCall call = ref list[draw];
            // Gather decided this before it was known whether there would be a shadow map.
            call.ReceivesShadows &= hasShadows;
            call.IsLightMapped = _daylight.PublishBakedLight(draw.Source);
            if (call.Stencil != StencilUse.None)
            {
                call.StencilMark = MarkMasks(device, draw.Source?.GetInParent<SortingGroup>());
            }

            system.Draw(call);
        }

        _markedScope = null;
    }

    /// <summary>
    /// Draws the masks that count in a scope into the stencil, under a mark of their own so that it need not be cleared.
    /// </summary>
    private byte MarkMasks(IGraphicsDevice device, SortingGroup? scope)
    {
        // A null scope is a real one, for sprites outside any group, so only a mark other than 0
        // shows that the remembered scope was drawn. Just the last scope is remembered: the
        // sequence A, B, A takes three marks.
        if (_stencilMark != 0 && scope == _markedScope)
        {
            return _stencilMark;
        }

        // Marks run from 1 to 255. After 255 the stencil is cleared and counting restarts at 1,
        // since a reused mark would match pixels left by an older scope.
        if (_stencilMark is 0 or byte.MaxValue)
        {
            device.Clear(null, depth: false, stencil: true);
            _stencilMark = 0;
        }

        _stencilMark++;
        _markedScope = scope;
        foreach (SpriteMask mask in system.Masks)
        {
            // A mask outside any group counts in every scope; one inside a group counts only for
            // the sprites of that same group.
            if (mask.Sprite.IsAlive() && (mask.GetInParent<SortingGroup>() is not { } own || own == scope))
            {
                Geometry quad = SpriteRenderer.QuadOf(mask.Sprite, mask.Transform);
                system.Draw(new DrawCall(quad.Mesh, _maskMaterial, quad.ToWorld)
                {
                    Texture = quad.Texture,
                    Uv = mask.Sprite.Uv,
                    IsFlat = true,
                    Stencil = StencilUse.Write,
                    StencilMark = _stencilMark,
                });
            }
        }

        return _stencilMark;
    }
}
