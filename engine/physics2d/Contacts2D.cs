/*
 * Turns the solver's contacts and direct trigger tests into calls on listeners. Report runs inside
 * the solver's step and only queues news, which Deliver hands out after the step. A pair stays in
 * _touching beyond that, and is not announced again until EndParted drops it.
 */
namespace Engine;

/// <summary>Remembers which 2D colliders touch, and tells listeners of new touches and of what their triggers overlap.</summary>
internal sealed class Contacts2D
{
    /// <summary>
    /// A touch lasts until there is this much air between the two, so that resting on something is one contact.
    /// </summary>
    private const float PartingGap = 0.12f;

    /// <summary>
    /// Overlapping shapes are 0 apart and IsWithin asks for strictly less than the gap, so a gap of
    /// 0 would find none.
    /// </summary>
    private const float Overlapping = 1e-4f;

    private readonly List<(Collider2D A, Collider2D B)> _touching = [];
    private readonly List<(Collider2D Own, Collider2D Other, bool IsTrigger)> _news = [];

    public void Report(Collider2D a, Collider2D b)
    {
        // Colliders of several parts can begin several contacts with each other, and the pair may
        // come in either order.
        if (!_touching.Contains((a, b)) && !_touching.Contains((b, a)))
        {
            _touching.Add((a, b));
            _news.Add((a, b, false));
            _news.Add((b, a, false));
        }
    }

    /// <summary>
    /// A collider without a carrier counts as neither still nor near, so a disabled one loses its
    /// touches here.
    /// </summary>
    public void EndParted() => _touching.RemoveAll(static pair => !IsAtRest(pair.A, pair.B)
        && !pair.A.IsWithin(PartingGap, pair.B));

    public void FindOverlaps(List<Collider2D> colliders)
    {
        foreach (Collider2D trigger in colliders)
        {
            for (int i = 0; trigger.IsTrigger && i < colliders.Count; i++)
            {
                if (colliders[i] is { IsTrigger: false } other && other.Object != trigger.Object
                    && trigger.IsWithin(Overlapping, other))
                {
                    _news.Add((trigger, other, true));
                }
            }
        }
    }

    public void Deliver()
    {
        foreach (var (own, other, isTrigger) in _news)
        {
            // Checked again before each call, since a listener may disable either collider or
            // change the components.
            for (int i = 0; i < own.Object.Components.Length && own.IsActiveAndEnabled && other.IsActiveAndEnabled; i++)
            {
                Log.Guard(Tell, (own.Object.Components[i], other, isTrigger));
            }
        }

        _news.Clear();
    }

    private static bool IsAtRest(Collider2D a, Collider2D b) => IsStill(a) && IsStill(b);

    private static bool IsStill(Collider2D collider) =>
        collider.Carrier is { Awake: false } or { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Static };

    private static void Tell((Component Listener, Collider2D Other, bool IsTrigger) call)
    {
        if (call.IsTrigger)
        {
            (call.Listener as ITriggerListener2D)?.OnTriggerStay(call.Other);
        }
        else
        {
            (call.Listener as ICollisionListener2D)?.OnCollisionEnter(call.Other);
        }
    }
}
