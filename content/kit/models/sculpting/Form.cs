namespace Tesk.Content.Kit;

/// <summary>A solid given by its signed distance: negative inside, positive outside. Angles are Euler degrees.</summary>
public sealed class Form(Func<Vector3, float> distance, Bounds bounds)
{
    private const float Endless = 1000f;

    public Func<Vector3, float> Distance { get; } = distance;

    public Bounds Bounds { get; } = bounds;

    public static Form Sphere(Vector3 centre, float radius) =>
        new(p => Vector3.Distance(p, centre) - radius, new Bounds(centre, new Vector3(2f * radius)));

    public static Form Ellipsoid(Vector3 centre, Vector3 radii, Vector3 angles = default) => new Form(
        p =>
        {
            float scaled = (p / radii).Length();
            float slope = (p / (radii * radii)).Length();
            return slope < 1e-6f ? -MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z)) : scaled * (scaled - 1f) / slope;
        },
        new Bounds(Vector3.Zero, 2f * radii)).Placed(centre, angles);

    /// <summary>A round cone: two balls and the skin between them.</summary>
    public static Form Limb(Vector3 from, float fromRadius, Vector3 to, float toRadius)
    {
        float length = Vector3.Distance(from, to);
        Vector3 axis = (to - from).Normalized;
        float sine = Math.Clamp((fromRadius - toRadius) / MathF.Max(length, 1e-5f), -0.99f, 0.99f);
        float tangent = sine / MathF.Sqrt(1f - sine * sine);
        return new Form(
            p =>
            {
                float along = Vector3.Dot(p - from, axis);
                float nearest = Math.Clamp(along - tangent * (p - from - axis * along).Length(), 0f, length);
                return Vector3.Distance(p, from + axis * nearest) - (fromRadius - sine * nearest);
            },
            Sphere(from, fromRadius).Bounds.Including(Sphere(to, toRadius).Bounds));
    }

    public static Form Box(Vector3 centre, Vector3 size, float rounding, Vector3 angles = default) => new Form(
        p =>
        {
            Vector3 beyond = Vector3.Abs(p) - size / 2f + new Vector3(rounding);
            float inside = MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0f);
            return Vector3.Max(beyond, Vector3.Zero).Length() + inside - rounding;
        },
        new Bounds(Vector3.Zero, size)).Placed(centre, angles);

    /// <summary>A ring that lies flat until it is turned.</summary>
    public static Form Torus(Vector3 centre, float radius, float thickness, Vector3 angles = default) => new Form(
        p => new Vector2(p.XZ.Length() - radius, p.Y).Length() - thickness,
        new Bounds(Vector3.Zero, 2f * new Vector3(radius + thickness, thickness, radius + thickness))).Placed(centre, angles);

    /// <summary>
    /// Everything on the side of a plane that <paramref name="direction"/> points to: for cutting and painting.
    /// </summary>
    public static Form Beyond(Vector3 point, Vector3 direction)
    {
        Vector3 normal = direction.Normalized;
        return Region(p => Vector3.Dot(point - p, normal));
    }

    public static Form Below(float height) => Region(p => p.Y - height);

    public static Form Above(float height) => Region(p => height - p.Y);

    /// <summary>Wherever the function is negative: for cutting and painting.</summary>
    public static Form Region(Func<Vector3, float> distance) => new(distance, new Bounds(Vector3.Zero, new Vector3(Endless)));

    /// <summary>The smaller of two distances, rounded off where they are within <paramref name="blend"/> of each other.</summary>
    public static float SmoothMin(float a, float b, float blend)
    {
        float overlap = blend - MathF.Abs(a - b);
        return (a < b ? a : b) - (overlap > 0f ? overlap * overlap / (4f * blend) : 0f);
    }

    public Form With(Form other, float blend = 0f) =>
        new(p => SmoothMin(Distance(p), other.Distance(p), blend), Bounds.Including(other.Bounds));

    public Form Without(Form other, float blend = 0f) => new(p => -SmoothMin(-Distance(p), other.Distance(p), blend), Bounds);

    /// <summary>The part of this form that is also in the other.</summary>
    public Form Within(Form other, float blend = 0f) => new(p => -SmoothMin(-Distance(p), -other.Distance(p), blend), Bounds);

    public Form Inflated(float amount) =>
        new(p => Distance(p) - amount, Bounds with { Size = Bounds.Size + new Vector3(2f * amount) });

    /// <summary>Its reflection on the other side of x = 0.</summary>
    public Form Mirrored() => new(p => Distance(p.WithX(-p.X)), Bounds with { Center = Bounds.Center.WithX(-Bounds.Center.X) });

    /// <summary>This form together with its reflection.</summary>
    public Form OnBothSides() => With(Mirrored());

    /// <summary>Turned about the origin, then moved.</summary>
    public Form Placed(Vector3 position, Vector3 angles = default)
    {
        Matrix4x4 placement = Matrix4x4.Placement(position, Quaternion.Euler(angles), Vector3.One);
        Matrix4x4.Invert(placement, out Matrix4x4 back);
        return new Form(p => Distance(Vector3.Transform(p, back)), Bounds.Transformed(placement));
    }
}
