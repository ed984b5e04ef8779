namespace Engine;

/// <summary>
/// Thins an effect that begins where a copy of it, among its siblings of the same name, has just begun: the layers in
/// <see cref="Thinned"/> then burst with only <see cref="Share"/> of their particles. Copies piled up in one place hide each
/// other's big soft particles, so the pile looks the same, and the rasteriser does not fill pixel upon pixel that nobody sees.
/// </summary>
public sealed class EffectCrowding : Component
{
    /// <summary>How near the copy began, in units of the world.</summary>
    public float Reach = 1f;

    /// <summary>How long ago, in seconds of game time.</summary>
    public float Moment = 0.25f;

    public float Share = 0.25f;

    public ParticleSystem[] Thinned = [];

    private Burst[][] _full = [];
    private Burst[][] _thin = [];
    private float _began = float.NegativeInfinity;

    /// <summary>Whether this copy began crowded, and so thinned.</summary>
    public bool IsThinned { get; private set; }

    protected override void OnEnable()
    {
        if (_full.Length != Thinned.Length)
        {
            _full = [.. Thinned.Select(layer => layer.Bursts)];
            _thin = [.. _full.Select(bursts => Array.ConvertAll(bursts, Thin))];
        }

        IsThinned = BeganNearby();
        for (int i = 0; i < Thinned.Length; i++)
        {
            Thinned[i].Bursts = IsThinned ? _thin[i] : _full[i];
        }

        _began = Time.Now;
    }

    private Burst Thin(Burst burst) => burst with { Count = (int)MathF.Round(burst.Count * Share) };

    private bool BeganNearby()
    {
        if (Transform.Parent is not { } parent)
        {
            return false;
        }

        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform sibling = parent.Child(i);
            if (sibling != Transform && sibling.Name == Name
                && sibling.Get<EffectCrowding>() is { IsActiveAndEnabled: true, IsThinned: false } other
                && Time.Now - other._began <= Moment
                && Vector3.Distance(sibling.Position, Transform.Position) <= Reach)
            {
                return true;
            }
        }

        return false;
    }
}
