namespace Engine;

public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its velocity, with the texture's top in front: sparks, streaks and rain.</summary>
    Velocity,

    /// <summary>In its system's plane of x and y: rings on the ground, and tumbling confetti.</summary>
    System,
}

/// <summary>Draws the particles of the system on its object, as quads or as copies of a mesh.</summary>
public sealed class ParticleRenderer : Renderer
{
    public ParticleFacing Facing;

    /// <summary>A particle's height as a multiple of its width.</summary>
    public float Elongation = 1f;

    /// <summary>For <see cref="ParticleFacing.Velocity"/>: the seconds of travel that are added to its length.</summary>
    public float Stretch = 0.05f;

    /// <summary>In place of a quad, and turned as for <see cref="ParticleFacing.System"/>.</summary>
    public Mesh? Mesh;

    private readonly Mesh _drawn = new();

    public ParticleRenderer() => CastsShadows = false;

    public override Bounds Bounds
    {
        get
        {
            if (Get<ParticleSystem>() is not { Particles.IsEmpty: false } system)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var (min, max, size) = (system.Particles[0].Position, system.Particles[0].Position, 0f);
            foreach (ref readonly Particle particle in system.Particles)
            {
                (min, max) = (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position));
                size = MathF.Max(size, system.SizeOf(particle));
            }

            Bounds centres = Bounds.FromMinMax(min, max).Transformed(system.ToWorld);
            return centres with
            {
                Size = centres.Size
                + new Vector3(size * MathF.Max(1f, Elongation) * system.SizeScale.Length())
            };
        }
    }

    protected internal override Geometry? Prepare(Camera camera)
    {
        if (Get<ParticleSystem>() is not { Particles.IsEmpty: false } system)
        {
            return null;
        }

        _drawn.Clear();
        Matrix4x4 toWorld = system.ToWorld;
        Vector3 scale = system.SizeScale;
        float evenScale = Vector3.Sum(Vector3.Abs(scale)) / 3f;
        Matrix4x4 systemAxes = Matrix4x4.Placement(Vector3.Zero, Transform.Rotation, scale);
        Matrix4x4 cameraAxes = Matrix4x4.Placement(Vector3.Zero, camera.Transform.Rotation, new Vector3(evenScale));
        foreach (ref readonly Particle particle in system.Particles)
        {
            Vector3 position = Vector3.Transform(particle.Position, toWorld);
            float size = system.SizeOf(particle);
            Matrix4x4 placement = Mesh is null && Facing == ParticleFacing.Velocity
                ? AlongVelocity(Vector3.TransformNormal(particle.Velocity, toWorld), size * evenScale, camera)
                : Matrix4x4.Placement(
                    Vector3.Zero, Quaternion.Euler(-particle.Rotation), new Vector3(size, size * Elongation, size))
                    * (Mesh is null && Facing == ParticleFacing.Camera ? cameraAxes : systemAxes);
            Rect uv = system.Sheet?.UvAt(particle.Progress) ?? Rect.Unit;
            AddCopy(placement with { Translation = position }, uv, system.ColorOf(particle));
        }

        return new Geometry(_drawn, Matrix4x4.Identity, PictureOf(system));
    }

    /// <summary>One particle's shape with the sheet's picture, whether or not there are particles.</summary>
    internal override Geometry? Rehearsal(Camera camera) =>
        new Geometry(Mesh ?? Mesh.UnitQuad, Matrix4x4.Identity, PictureOf(Get<ParticleSystem>()));

    protected override void OnDestroy() => _drawn.DestroyNow();

    private static Texture? PictureOf(ParticleSystem? system) =>
        system?.Sheet?.Sprites is [{ } first, ..] ? first.Texture : null;

    private Matrix4x4 AlongVelocity(Vector3 velocity, float size, Camera camera)
    {
        Vector3 forward = camera.Transform.Forward;
        Vector3 seen = velocity - forward * Vector3.Dot(velocity, forward);
        Vector3 up = seen.Normalized == Vector3.Zero ? camera.Transform.Up : seen.Normalized;
        return Matrix4x4.Identity with
        {
            X = new Vector4(Vector3.Cross(up, forward) * size, 0f),
            Y = new Vector4(up * size * Elongation + seen * Stretch, 0f),
            Z = new Vector4(forward, 0f),
        };
    }

    private void AddCopy(in Matrix4x4 placement, Rect uv, Color color)
    {
        Mesh shape = Mesh ?? Mesh.UnitQuad;
        Vector3 middle = Mesh is null ? new Vector3(0.5f, 0.5f, 0f) : Vector3.Zero;
        foreach (int index in shape.Indices.Span)
        {
            _drawn.Indices.Add(_drawn.Vertices.Length + index);
        }

        foreach (ref Vertex vertex in shape.Vertices.Span)
        {
            _drawn.Vertices.Add(new Vertex(
                Vector3.Transform(vertex.Position - middle, placement),
                Vector3.TransformNormal(vertex.Normal, placement),
                uv.Min + vertex.Uv * uv.Size,
                color * vertex.Color));
        }
    }
}
