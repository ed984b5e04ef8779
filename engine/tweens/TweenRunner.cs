/*
 * Holds tweens from their construction until they end, are nested in a sequence or lose their
 * target, advancing them on each pass.
 */
namespace Engine;

/// <summary>Advances a world's tweens in the order in which they were made.</summary>
internal sealed class TweenRunner : WorldSystem
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Kill(Predicate<Tween> which, bool complete) =>
        _tweens.FindAll(tween => !tween.IsNested && which(tween)).ForEach(tween => tween.Kill(complete));

    protected internal override void OnTweens()
    {
        // The count is taken first, so tweens made by callbacks meanwhile wait for the next pass.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            _tweens[i].Advance();
        }

        _tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested || tween.Target is { IsDestroyed: true });
    }
}
