namespace Tesk;

/// <summary>Lifts the fog of war around its object.</summary>
public sealed class WarMaskRevealer : Component
{
    /// <summary>Its y is the radius of sight.</summary>
    public Vector2 range = new(2f, 30f);
    public bool active = true;

    private WarMask.Revealer revealer = null!;

    protected override void OnCreate() => revealer = WarMask.CreateRevealer();

    protected override void OnLateUpdate() =>
        (revealer.active, revealer.pos, revealer.inner, revealer.outer) = (active, Transform.Position, range.X, range.Y);

    protected override void OnDisable() => revealer.active = false;

    protected override void OnDestroy() => WarMask.DeleteRevealer(revealer);
}
