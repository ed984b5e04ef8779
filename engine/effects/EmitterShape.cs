namespace Engine;

/// <summary>Where particles are born and which way they set off. The axis of every shape is the system's z.</summary>
public record struct EmitterShape(EmitterShape.Form Kind, Vector3 Extents, float Angle = 0f, bool OnSurface = false)
{
    public enum Form
    {
        Sphere,
        Cone,
        Circle,
        Box,
    }

    /// <summary>Outwards in every direction.</summary>
    public static EmitterShape Sphere(float radius, bool onSurface = false) =>
        new(Form.Sphere, new Vector3(radius), 0f, onSurface);

    /// <summary>From a disc along z, up to <paramref name="angle"/> degrees to the side.</summary>
    public static EmitterShape Cone(float angle, float radius = 0f, bool onRim = false) =>
        new(Form.Cone, new Vector3(radius), angle, onRim);

    /// <summary>Outwards within the plane of x and y.</summary>
    public static EmitterShape Circle(float radius, bool onRim = false) => new(Form.Circle, new Vector3(radius), 0f, onRim);

    /// <summary>From anywhere inside, along z.</summary>
    public static EmitterShape Box(Vector3 size) => new(Form.Box, size / 2f);

    internal readonly (Vector3 Position, Vector3 Direction) Draw(Dice dice)
    {
        if (Kind == Form.Box)
        {
            return (Extents * new Vector3(dice.Range(-1f, 1f), dice.Range(-1f, 1f), dice.Range(-1f, 1f)), Vector3.Forward);
        }

        Vector3 outwards = Kind == Form.Sphere ? dice.OnSphere : dice.OnCircle.WithZ(0f);
        float reach = OnSurface ? 1f : Kind == Form.Sphere ? MathF.Cbrt(dice.Value) : MathF.Sqrt(dice.Value);
        var (sin, cos) = MathF.SinCos(Angle * reach * Maths.ToRadians);
        return (outwards * reach * Extents, Kind == Form.Cone ? (outwards * sin).WithZ(cos) : outwards);
    }
}
