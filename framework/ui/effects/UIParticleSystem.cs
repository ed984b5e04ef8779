/*
 * OnCreate caps the particle system, switches its own renderer off and takes over the texture and
 * material. Advance then steps the simulation from one of the two updates, as fixedTime selects,
 * and marks the mesh as changed. Fill reads the resulting particles and turns each into a quad in
 * this object's space. Without a particle system the component disables itself.
 */
using Engine.UI;

namespace Tesk.UI;

/// <summary>
/// Draws the particle system on its object as part of the interface, so that it is sorted, masked and scaled with it. It steps
/// the system itself, in unscaled time.
/// </summary>
public sealed class UIParticleSystem : Graphic
{
    /// <summary>
    /// With four vertices to a particle, the mesh stays within 56,000 vertices.
    /// </summary>
    public const int MostParticles = 14000;

    /// <summary>Steps the particles in the late update rather than the ordinary one.</summary>
    public bool fixedTime = true;
    public bool use3dRotation;

    private ParticleSystem? _particleSystem;
    private TextureSheet? _textureSheetAnimation;
    private Texture? _currentTexture;
    /// <summary>
    /// Stays zero unless the sheet starts with a sprite; quads are then square.
    /// </summary>
    private Vector2 _spriteSize;
    private int _capacity;
    /// <summary>
    /// Whether the previous step left particles alive.
    /// </summary>
    private bool _hadParticles;

    public Texture? mainTexture => _currentTexture;

    public override Texture? MainTexture => _currentTexture;

    protected override void OnCreate()
    {
        _particleSystem = Get<ParticleSystem>();
        if (_particleSystem is null)
        {
            Enabled = false;
            return;
        }

        // The system and Fill share the lower limit: 20,000 becomes 14,000, while 500 stays 500.
        // Fill keeps this limit even if the system's own is raised later.
        _capacity = _particleSystem.MaxParticles = Math.Min(_particleSystem.MaxParticles, MostParticles);
        _particleSystem.Scaling = ParticleScaling.Hierarchy;
        if (Get<ParticleRenderer>() is { } renderer)
        {
            TakeOver(renderer);
        }

        if (_particleSystem.Sheet is { } sheet)
        {
            // Must follow TakeOver, because the first sprite's texture replaces the one from the
            // material.
            Use(sheet);
        }
    }

    protected override void OnUpdate()
    {
        if (!fixedTime)
        {
            Advance();
        }
    }

    protected override void OnLateUpdate()
    {
        if (fixedTime)
        {
            Advance();
        }
    }

    protected override void Fill(VertexBuilder vertices)
    {
        if (!_particleSystem.IsAlive() || !Object.ActiveInHierarchy)
        {
            return;
        }

        // Local particles are already in this object's space; the others are brought into it from
        // world space.
        Matrix4x4 toLocal = _particleSystem.Space == ParticleSpace.Local ? Matrix4x4.Identity : Transform.WorldToLocal;
        if (_particleSystem.Scaling == ParticleScaling.Shape)
        {
            toLocal *= Matrix4x4.CreateScale(1f / PixelsPerUnit, 1f / PixelsPerUnit, 1f);
        }

        ReadOnlySpan<Particle> particles = _particleSystem.Particles;
        foreach (ref readonly Particle particle in particles[..Math.Clamp(_capacity, 0, particles.Length)])
        {
            Vector3 middle = Vector3.Transform(particle.Position, toLocal);
            AddQuad(vertices, particle, middle, _particleSystem.SizeOf(particle), _particleSystem.ColorOf(particle));
        }
    }

    private void TakeOver(ParticleRenderer renderer)
    {
        renderer.Enabled = false;
        if (renderer.Material is { } material)
        {
            // A material with an empty main texture slot gives white, one without the slot gives
            // no texture.
            _currentTexture = material.Has(Material.MainTextureName) ? material.MainTexture ?? Texture.White : null;
            // A material already set on the graphic wins over the renderer's.
            Material ??= material;
        }
    }

    private void Use(TextureSheet sheet)
    {
        if (sheet.IsEmpty)
        {
            Log.Error($"The texture sheet of \"{Object.Name}\" has no frames; its particles show the whole texture.");
            return;
        }

        _textureSheetAnimation = sheet;
        if (sheet.Sprites is [{ } first, ..])
        {
            (_spriteSize, _currentTexture) = (first.Rect.Size, first.Texture);
        }
    }

    private void Advance()
    {
        if (!_particleSystem.IsAlive())
        {
            return;
        }

        // Child systems are left out, so this component moves only the one on its own object.
        _particleSystem.Simulate(Time.UnscaledDelta, withChildren: false);

        // An effect at rest must not have its whole canvas batched again every frame.
        bool hasParticles = !_particleSystem.Particles.IsEmpty;
        // The second condition gives one more rebuild after the last particle dies; without it the
        // last quads would stay on screen.
        if (hasParticles || _hadParticles)
        {
            MarkMeshChanged();
        }

        _hadParticles = hasParticles;
    }

    private void AddQuad(VertexBuilder vertices, in Particle particle, Vector3 middle, float size, Color32 color)
    {
        float halfWidth = size / 2f;
        // The size is the width, and the height follows the first sprite's shape: size 10 with a
        // 64 by 32 sprite gives halves of 5 and 2.5.
        float halfHeight = _spriteSize.X > float.Epsilon ? halfWidth * _spriteSize.Y / _spriteSize.X : halfWidth;
        Vector3 right, up;
        if (use3dRotation && particle.Rotation.Z != 0f)
        {
            Quaternion turn = Quaternion.Euler(particle.Rotation);
            (right, up) = (turn.Rotate(Vector3.Right * halfWidth), turn.Rotate(Vector3.Up * halfHeight));
        }
        else
        {
            // The angle is in degrees and negated, so a positive one turns clockwise: at 90, right
            // points down and up points right.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-particle.Rotation.Z));
            (right, up) = (new Vector3(cos, sin, 0f) * halfWidth, new Vector3(-sin, cos, 0f) * halfHeight);
            middle.Z = 0f;
        }

        Rect uv = _textureSheetAnimation?.UvAt(particle.Progress) ?? Rect.Unit;
        // Corners run lower left, upper left, upper right, lower right, each paired with the same
        // corner of the frame.
        vertices.AddQuad(
            new UIVertex(middle - right - up, uv.Min, color),
            new UIVertex(middle - right + up, new Vector2(uv.XMin, uv.YMax), color),
            new UIVertex(middle + right + up, uv.Max, color),
            new UIVertex(middle + right - up, new Vector2(uv.XMax, uv.YMin), color));
    }
}
