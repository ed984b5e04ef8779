namespace Engine;

/// <summary>
/// Gives birth to particles and moves them; a <see cref="ParticleRenderer"/> on the same object draws them. Playing, stopping
/// and stepping reach the systems on its active descendants too, so a tree of systems acts as one effect.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration = 1f;
    public bool Loop;
    public bool PlayOnEnable = true;
    public float StartDelay;
    public int MaxParticles = 500;
    public ParticleSpace Space;
    public ParticleScaling Scaling;
    public float SimulationSpeed = 1f;
    public bool UseUnscaledTime;

    /// <summary>Births a second.</summary>
    public float Rate;

    /// <summary>Births for each unit that the system travels.</summary>
    public float RateOverDistance;
    public Burst[] Bursts = [];
    public EmitterShape Shape;

    public Spread Lifetime = 1f;
    public Spread Speed;
    public Spread Size = 1f;
    public Spread Rotation;
    public Spread Spin;

    /// <summary>Draws rotation and spin for all three axes, not for z alone.</summary>
    public bool Tumbles;

    /// <summary>Each particle takes one of these at random.</summary>
    public Color[] Colors = [Color.White];

    /// <summary>A multiple of the world's gravity; negative values rise.</summary>
    public float Gravity;

    /// <summary>How fast speed is lost, a second.</summary>
    public float Drag;

    /// <summary>Degrees a second around the system's z axis.</summary>
    public float Orbit;

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife;

    /// <summary>Multiplies the colour, from birth at 0 to death at 1.</summary>
    public Gradient? ColorOverLife;

    /// <summary>Plays frames of the texture over each particle's life.</summary>
    public TextureSheet? Sheet;

    private readonly NativeBuffer<Particle> _particles = new();
    private bool _emitting;
    private bool _paused;

    /// <summary>Good until the system next steps.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.Span;

    public bool IsPlaying => !_paused && (_emitting || _particles.Length > 0);

    /// <summary>It or a system below it is still emitting or still has particles.</summary>
    public bool HasLife => HasLifeIn(Transform);

    /// <summary>Starts a new cycle, or goes on with a paused one.</summary>
    public void Play(bool withChildren = true) => Each(withChildren, static (system, _) =>
    {
        system._paused = false;
        if (!system._emitting)
        {
            system.BeginEmitting();
        }
    });

    /// <summary>Clears it and plays from time 0.</summary>
    public void Restart(bool withChildren = true)
    {
        Stop(clear: true, withChildren);
        Play(withChildren);
    }

    /// <summary>Ends the emission. The particles live out their lives unless cleared.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        Each(withChildren, static (system, _) => system._emitting = false);
        if (clear)
        {
            Each(withChildren, static (system, _) => system._particles.Clear());
        }
    }

    /// <summary>Steps by hand, and leaves the system paused so that the frame does not step it as well.</summary>
    public void Simulate(float seconds, bool withChildren = true) =>
        Each(withChildren, seconds: seconds, action: static (system, seconds) =>
    {
        system._paused = true;
        system.Advance(seconds);
    });

    public float SizeOf(in Particle particle) => particle.StartSize * (SizeOverLife?.Evaluate(particle.Progress) ?? 1f);

    public Color ColorOf(in Particle particle) =>
        particle.StartColor * (ColorOverLife?.Evaluate(particle.Progress) ?? Color.White);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play(withChildren: false);
        }
    }

    // Late, so that births follow a bone that this frame's animation has moved.
    protected override void OnLateUpdate()
    {
        if (IsPlaying)
        {
            Advance(UseUnscaledTime ? Time.UnscaledDelta : Time.Delta);
        }
    }

    protected override void OnDisable() => Stop(clear: true, withChildren: false);

    protected override void OnDestroy() => _particles.Dispose();

    private static bool HasLifeIn(Transform node)
    {
        bool found = node.Get<ParticleSystem>() is { } system && (system._emitting || system._particles.Length > 0);
        for (int i = 0; !found && i < node.ChildCount; i++)
        {
            found = HasLifeIn(node.Child(i));
        }

        return found;
    }

    private void Each(bool withChildren, Action<ParticleSystem, float> action, float seconds = 0f)
    {
        action(this, seconds);
        if (withChildren)
        {
            Below(Transform);
        }

        void Below(Transform parent)
        {
            foreach (Transform child in parent.Children)
            {
                if (child.Object.ActiveSelf)
                {
                    child.Get<ParticleSystem>()?.Each(withChildren: false, action, seconds);
                    Below(child);
                }
            }
        }
    }
}
