namespace Engine;

/// <summary>
/// For a component on a collider's object or on its body's. At least one of the two colliders must have a body.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
}

/// <summary>For a component on a collider's object or on its body's. At least one of the two bodies must be dynamic.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider other);

    /// <summary>They have come apart, or the other has gone.</summary>
    void OnCollisionExit(Collider other)
    {
    }
}

/// <summary>Remembers which pairs touch, and tells their listeners when that changes.</summary>
internal sealed class Contacts
{
    /// <summary>
    /// A collision lasts until there is this much air between the two, so that resting on something is one contact.
    /// </summary>
    private const float PartingGap = 0.03f;

    private readonly List<Touch> _touching = [];
    private readonly List<Touch> _begun = [];
    private readonly HashSet<(int, int)> _known = [];

    public void Report(Collider a, Collider b)
    {
        var touch = new Touch(a, b, a.IsTrigger || b.IsTrigger);
        if (_known.Add(touch.Key))
        {
            _begun.Add(touch);
        }
    }

    public bool AreTouching(Collider a, Collider b) => _known.Contains(new Touch(a, b, false).Key);

    /// <summary>Ends the touches that are over. Before the step, so that one that changed its kind can begin afresh.</summary>
    public void EndParted()
    {
        for (int i = _touching.Count - 1; i >= 0; i--)
        {
            Touch touch = _touching[i];
            if (!touch.Lasts)
            {
                _touching.RemoveAt(i);
                _known.Remove(touch.Key);
                TellBoth(touch, static (listener, other, trigger) =>
                    (trigger ? null : listener as ICollisionListener)?.OnCollisionExit(other));
            }
        }
    }

    public void DeliverBegun()
    {
        foreach (Touch touch in _begun)
        {
            _touching.Add(touch);
            if (touch.A.IsActiveAndEnabled && touch.B.IsActiveAndEnabled)
            {
                TellBoth(touch, static (listener, other, trigger) =>
                {
                    (trigger ? listener as ITriggerListener : null)?.OnTriggerEnter(other);
                    (trigger ? null : listener as ICollisionListener)?.OnCollisionEnter(other);
                });
            }
        }

        _begun.Clear();
    }

    private static void TellBoth(Touch touch, Action<Component, Collider, bool> tell)
    {
        foreach (var (own, other) in (ReadOnlySpan<(Collider, Collider)>)[(touch.A, touch.B), (touch.B, touch.A)])
        {
            TellObject(own.Object, other);
            if (own.Body is { } body && body.Object != own.Object)
            {
                TellObject(body.Object, other);
            }
        }

        void TellObject(SceneObject target, Collider other)
        {
            for (int i = 0; i < target.Components.Length && target.IsLive; i++)
            {
                Log.Guard(static call => call.tell(call.Item2, call.other, call.IsTrigger),
                    (tell, target.Components[i], other, touch.IsTrigger));
            }
        }
    }

    private readonly record struct Touch(Collider A, Collider B, bool IsTrigger)
    {
        public (int, int) Key => (Math.Min(A.Id, B.Id), Math.Max(A.Id, B.Id));

        public bool Lasts => A.IsActiveAndEnabled && B.IsActiveAndEnabled && IsTrigger == (A.IsTrigger || B.IsTrigger)
            && A.Volume.Overlaps(B.Volume, IsTrigger ? 0f : PartingGap);
    }
}
