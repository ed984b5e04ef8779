/*
 * Passes animation events on as strings to onCastEvent, and restarts a listed clip player or a
 * named clip on its own object.
 */
namespace Tesk.UI;

public enum AnimationEvent
{
    UNKNOWN = 0,
    STEP_1 = 1000,
    STEP_2,
    STEP_3,
    STEP_4,
    STEP_5,
    STEP_6,
    STEP_7,
    STEP_8,
    STEP_9,
    STEP_10,
}

/// <summary>The target of a clip's events: hands them to a script, or starts further clips.</summary>
public sealed class AnimationEventCollect : Component
{
    public ClipPlayer?[] anims = [];

    public Action<string>? onCastEvent { get; set; }

    /// <summary>
    /// Listeners get the member's name, such as "STEP_3", and not its number 1002, so renaming a
    /// member changes what they receive.
    /// </summary>
    public void CastAnimationEvent(AnimationEvent evt) => CastString(evt.ToString());

    public void CastString(string args) => onCastEvent?.Invoke(args);

    /// <param name="index">Counted from 0.</param>
    public void PlaySubAnimation(int index)
    {
        // An index out of range, or an empty slot, plays nothing.
        if (anims.ElementAtOrDefault(index) is { } player)
        {
            player.Rewind();
            player.Play();
        }
    }

    public void PlaySelfAnimationByName(string? name)
    {
        if (!string.IsNullOrEmpty(name) && TryGet(out ClipPlayer? player))
        {
            player.Rewind(name);
            player.Play(name);
        }
    }
}
