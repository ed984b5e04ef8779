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
            player[clip.Name].Progress = (float)Dice.Shared.Range(1, Phases) / Phases;
        }
    }
}
