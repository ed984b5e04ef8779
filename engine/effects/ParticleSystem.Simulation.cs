/*
 * Advances particles by cutting the given time into short steps, each of which ages and moves the
 * living before it adds new ones. BeginEmitting resets the cycle's clock, the birth debt and the
 * random numbers. EmitDuring then turns time, distance and bursts into calls of Bear, which places
 * each particle in the simulation's space and enforces MaxParticles. Move goes on after emission
 * ends, so the remaining particles live out their time.
 */
namespace Engine;

public sealed partial class ParticleSystem
{
    private const float LongestStep = 0.05f;
    private const float ShortestDuration = 0.01f;

    // Its own generator, so that adding an effect never changes what the game's rules draw.
    private readonly Dice _dice = new(0);
    private float _time;
    private float _owedBirths;
    private Vector3? _lastPlace;

    /// <summary>What lengths in the simulation are multiplied by on their way to the world.</summary>
    internal Vector3 SizeScale => Scaling == ParticleScaling.Hierarchy ? Transform.WorldScale : Vector3.One;

    /// <summary>From the simulation's space to the world.</summary>
    internal Matrix4x4 ToWorld =>
        Space == ParticleSpace.World
            ? Matrix4x4.Identity
            : Matrix4x4.Placement(Transform.Position, Transform.Rotation, SizeScale);

    /// <summary>Gives birth to particles now, whether or not the system is emitting.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Bear(Transform.Position, 0f);
        }
    }

    private void BeginEmitting()
    {
        _emitting = true;
        _time = -StartDelay;
        _owedBirths = 0f;
        _lastPlace = null;
        _dice.Reseed(World.System<Seeds>().Next());
    }

    private void Advance(float seconds)
    {
        seconds *= SimulationSpeed;
        // 0.12 seconds become 3 steps of 0.04. Zero seconds give no steps, so the division by
        // steps is not reached.
        for (int steps = Maths.CeilToInt(seconds / LongestStep), i = 0; i < steps; i++)
        {
            Move(seconds / steps);
            if (_emitting)
            {
                EmitDuring(seconds / steps);
            }
        }
    }

    private void Move(float step)
    {
        bool inWorld = Space == ParticleSpace.World;
        Vector3 fall = Physics.Gravity * (Gravity * step);
        fall = inWorld ? fall * MathF.Abs(SizeScale.Y) : Transform.DirectionToLocal(fall);
        // Exponential decay makes drag independent of the step's size: two steps of 0.05 keep as
        // much speed as one of 0.1.
        float kept = MathF.Exp(-Drag * step);
        Vector3 hub = inWorld ? Transform.Position : Vector3.Zero;
        Quaternion turn = Quaternion.Around(inWorld ? Transform.Forward : Vector3.Forward, Orbit * step);

        Span<Particle> particles = _particles.Span;
        int living = 0;
        foreach (ref Particle particle in particles)
        {
            particle.Age += step;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity = particle.Velocity * kept + fall;
            particle.Position += particle.Velocity * step;
            particle.Rotation += particle.Spin * step;
            if (Orbit != 0f)
            {
                particle.Position = hub + turn.Rotate(particle.Position - hub);
                particle.Velocity = turn.Rotate(particle.Velocity);
            }

            // Survivors close up in place and keep their order. The write index never passes the
            // particle being read, so nothing unread is overwritten.
            particles[living++] = particle;
        }

        _particles.Resize(living);
    }

    private void EmitDuring(float step)
    {
        Vector3 place = Transform.Position;
        Vector3 lastPlace = _lastPlace ?? place;
        _lastPlace = place;

        float duration = MathF.Max(Duration, ShortestDuration);
        float from = _time;
        _time += step;
        // Only time inside the cycle counts. With a Duration of 1 and no Loop, a step from 0.98 to
        // 1.03 emits for 0.02, and so does one from -0.03 to 0.02, which ends the start delay.
        float emittingFor = MathF.Max(0f, (Loop ? _time : MathF.Min(_time, duration)) - MathF.Max(from, 0f));
        EmitBursts(from, _time);
        // With a Duration of 1, a time of 1.03 wraps to 0.03, and the new cycle's bursts from 0 up
        // to 0.03 fire. ShortestDuration keeps the subtrahend above zero, so the loop ends.
        while (Loop && _time >= duration)
        {
            _time -= duration;
            EmitBursts(0f, _time);
        }

        _emitting = _time < duration;
        _owedBirths += Rate * emittingFor + (emittingFor > 0f ? RateOverDistance * Vector3.Distance(place, lastPlace) : 0f);
        // A debt of 2.7 gives 2 births and carries 0.7 over. Whole births above MaxParticles are
        // dropped, not carried.
        int births = Math.Min((int)_owedBirths, MaxParticles);
        _owedBirths %= 1f;
        for (int i = 1; i <= births; i++)
        {
            // Spread over the step, so that a fast stream is a line rather than a row of clumps.
            float share = (float)i / births;
            Bear(Vector3.Lerp(lastPlace, place, share), (1f - share) * step);
        }
    }

    private void EmitBursts(float from, float to)
    {
        foreach (Burst burst in Bursts)
        {
            // The end is exclusive, so a burst that falls on the border of two steps fires only in
            // the later one.
            Emit(burst.Time >= from && burst.Time < to ? burst.Count : 0);
        }
    }

    private void Bear(Vector3 origin, float age)
    {
        float lifetime = Lifetime.Draw(_dice);
        // A particle enters only with a lifetime above its age, so a lifetime of zero is turned
        // away and Progress does not divide by zero.
        if (_particles.Length >= MaxParticles || age >= lifetime)
        {
            return;
        }

        var (position, direction) = Shape.Draw(_dice);
        Vector3 velocity = direction * Speed.Draw(_dice);
        if (Space == ParticleSpace.World)
        {
            position = origin + Transform.VectorToWorld(position);
            velocity = Transform.DirectionToWorld(velocity * SizeScale);
        }
        else if (Scaling == ParticleScaling.Shape)
        {
            // SizeScale is one in this mode, so ToWorld carries no scale and the place of birth
            // must take it here.
            position *= Transform.WorldScale;
        }

        _particles.Add(new Particle
        {
            Position = position + velocity * age,
            Velocity = velocity,
            Rotation = DrawAngles(Rotation),
            Spin = DrawAngles(Spin),
            StartColor = Colors.Length == 0 ? Color.White : _dice.Pick(Colors),
            StartSize = Size.Draw(_dice),
            Age = age,
            Lifetime = lifetime,
        });
    }

    private Vector3 DrawAngles(Spread spread) =>
        new(Tumbles ? spread.Draw(_dice) : 0f, Tumbles ? spread.Draw(_dice) : 0f, spread.Draw(_dice));

    /// <summary>Seeds that differ from system to system and still repeat in a replay, however long its boot took.</summary>
    private sealed class Seeds : WorldSystem
    {
        private int _givenThisFrame;

        /// <summary>
        /// The frame's time fills the high bits and the count the low 24, so systems that begin in
        /// the same frame get different seeds.
        /// </summary>
        public long Next() => (long)BitConverter.SingleToInt32Bits(Time.Unscaled) << 24 | (long)_givenThisFrame++;

        protected internal override void OnInput() => _givenThisFrame = 0;
    }
}
