/*
 * Makes the tweens that change a value, wait or call back. Each To overload pairs a getter and a
 * setter with a blend for its type in a ValueTween, and Value and By are built on To. The base
 * constructor registers the new tween with the world's runner, and Seek later drives it: Begin
 * once, then Show with progress that is not yet eased.
 */
namespace Engine;

public abstract partial class Tween
{
    /// <summary>Hands <paramref name="set"/> a number that runs from one value to another.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) => To(() => from, set, to, duration);

    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(get, set, end, duration, float.Lerp);

    /// <summary>Steps through whole numbers, rounding to the nearest.</summary>
    public static Tween To(Func<int> get, Action<int> set, int end, float duration) =>
        new ValueTween<int>(get, set, end, duration, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(get, set, end, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3>(get, set, end, duration, Vector3.Lerp);

    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        new ValueTween<Quaternion>(get, set, end, duration, Quaternion.Slerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color>(get, set, end, duration, static (from, to, t) => (Color)Vector4.Lerp(from, to, t));

    /// <summary>
    /// Hands <paramref name="add"/> the share of <paramref name="offset"/> that each frame brings, so several add up.
    /// </summary>
    public static Tween By(Action<Vector3> add, Vector3 offset, float duration)
    {
        // The total handed out so far. With an offset of 10 on X and totals of 2.5 and then 6, add
        // gets 2.5 and then 3.5.
        Vector3 given = Vector3.Zero;
        return To(() => Vector3.Zero, Give, offset, duration);

        void Give(Vector3 total)
        {
            add(total - given);
            given = total;
        }
    }

    /// <summary>
    /// A kill before the time is up drops the callback, unless that kill asks to complete.
    /// </summary>
    public static Tween After(float seconds, Action callback) => new Pause(seconds).OnComplete(callback);

    /// <summary>Kills the tweens that have this id or this target.</summary>
    public static void KillAll(object idOrTarget, bool complete = false) =>
        World.System<TweenRunner>().Kill(tween => idOrTarget.Equals(tween.Id) || idOrTarget == tween.Target, complete);

    /// <summary>Stops and forgets every tween.</summary>
    public static void KillAll() => World.System<TweenRunner>().Kill(static _ => true, complete: false);

    private sealed class ValueTween<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
        : Tween(duration)
    {
        private T _start = default!;

        /// <summary>
        /// Runs on the first seek only, so later loops and a rearmed tween reuse this start.
        /// </summary>
        private protected override void Begin() => _start = get();

        /// <summary>
        /// Writes end itself at full progress, so no rounding is left over. Before that the eased
        /// share may leave the range 0 to 1, and blend receives it as it is.
        /// </summary>
        private protected override void Show(float progress) => set(progress >= 1f ? end : blend(_start, end, Shape(progress)));
    }

    private sealed class Pause(float duration) : Tween(duration)
    {
        private protected override void Show(float progress)
        {
        }
    }
}
