namespace Tesk.Content.Kit;

/// <summary>Builds effects: a tree of particle systems, each a layer with one picture and one job.</summary>
public static class Effects
{
    /// <summary>Pops up at once and dwindles away.</summary>
    public static Curve Pop => Curve.Smooth((0f, 0.2f), (0.15f, 1f), (1f, 0f));

    /// <summary>Races outwards and slows, as a shock wave does.</summary>
    public static Curve Expand => new(new CurveKey(0f, 0.1f, 0f, 2.6f), new CurveKey(1f, 1f));

    public static Curve Shrink => Curve.Linear((0f, 1f), (1f, 0f));

    public static Gradient FadeOut => new((0.45f, Color.White), (1f, Color.White.WithAlpha(0f)));

    public static Gradient FadeInAndOut =>
        new((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.6f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>From white heat through orange to red.</summary>
    public static Gradient Fire =>
        new((0f, Color.Hex(0xFFF6B8)), (0.25f, Color.Hex(0xFFC531)), (0.6f, Color.Hex(0xFF7420)),
            (1f, Color.Hex(0xD8321E, 0.6f)));

    /// <summary>A new object with a particle system and its renderer. Layers added later are drawn over earlier ones.</summary>
    public static ParticleSystem Layer(
        string name, Transform? parent, Texture picture, Action<ParticleSystem> configure,
        BlendMode blend = BlendMode.Alpha, ParticleFacing facing = ParticleFacing.Camera)
    {
        var layer = new SceneObject(name, parent);
        ParticleSystem system = layer.Add(configure);
        ParticleRenderer renderer = layer.Add<ParticleRenderer>();
        renderer.Material = Material.Unlit(picture, blend);
        renderer.Facing = facing;
        renderer.SortingOrder = parent?.Get<ParticleRenderer>()?.SortingOrder + parent?.ChildCount ?? 0;
        return system;
    }

    /// <summary>A handful of specks thrown out in every direction, which slow down and dwindle.</summary>
    public static ParticleSystem Spray(
        string name, Transform? parent, Texture picture, int count, float size, float speed, params Color[] colors) =>
        Layer(name, parent, picture, system =>
        {
            system.Bursts = [new Burst(0f, count)];
            system.Shape = EmitterShape.Sphere(size / 2f);
            (system.Lifetime, system.Speed, system.Size) = ((0.45f, 0.8f), (speed / 2f, speed), (0.6f * size, size));
            (system.Rotation, system.Spin) = ((0f, 360f), (-120f, 120f));
            (system.Drag, system.SizeOverLife, system.Colors) = (4f, Pop, colors);
        });

    /// <summary>One picture that swells and fades: a flash, or with <see cref="Specks.Ring"/> a shock wave.</summary>
    public static ParticleSystem Pulse(string name, Transform? parent, Texture picture, float size, float seconds, Color color) =>
        Layer(name, parent, picture, system =>
        {
            system.Bursts = [new Burst(0f, 1)];
            (system.Duration, system.Lifetime, system.Size, system.Rotation) = (seconds, seconds, size, (0f, 360f));
            (system.SizeOverLife, system.ColorOverLife, system.Colors) = (Expand, FadeOut, [color]);
        });

    /// <summary>Paper of many colours, shot along the layer's z and fluttering down.</summary>
    public static ParticleSystem Confetti(string name, Transform? parent, int count, float size, float speed) =>
        Layer(name, parent, Texture.White, facing: ParticleFacing.System, configure: system =>
        {
            system.Bursts = [new Burst(0f, count / 2), new Burst(0.15f, count - count / 2)];
            system.Shape = EmitterShape.Cone(38f, size);
            (system.Lifetime, system.Speed, system.Size) = ((1.8f, 3f), (0.45f * speed, speed), (0.7f * size, size));
            (system.Tumbles, system.Rotation, system.Spin) = (true, (0f, 360f), (-420f, 420f));
            (system.Gravity, system.Drag, system.SizeOverLife) = (speed / 25f, 2.2f, Curve.Linear((0.85f, 1f), (1f, 0f)));
            system.Colors = [Color.Hex(0xFF5A5F), Color.Hex(0xFFC93C), Color.Hex(0x4CD964), Color.Hex(0x3DB2FF),
                Color.Hex(0xB66DFF), Color.White];
        });
}
