namespace Tesk.UI;

/// <summary>Starts its object's self-playing clip at a random phase, so that copies do not move in step.</summary>
public sealed class RandomPlayAnim : Component
{
    private const int Phases = 1000;

    protected override void OnEnable()
    {
        if (Get<ClipPlayer>() is { PlaysAutomatically: true, DefaultClip: { } clip } player)
        {
            player.Play(clip.Name);
            player[clip.Name].Progress = (float)World.System<PhaseDice>().Roll().Range(1, Phases) / Phases;
        }
    }

    /// <summary>
    /// A fresh generator for each phase, seeded by the time and by the phases rolled before it in the frame: copies that
    /// appear together differ, the game's own generator is left alone, and a replay still rolls the same phases.
    /// </summary>
    private sealed class PhaseDice : WorldSystem
    {
        private int _rolledThisFrame;

        public Dice Roll() => new((long)BitConverter.SingleToInt32Bits(Time.Unscaled) << 16 | (long)_rolledThisFrame++);

        protected override void OnInput() => _rolledThisFrame = 0;
    }
}
