namespace Skirrow;

/// <summary>Spins its object clockwise about z.</summary>
public sealed class RotateZ : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 20f;

    protected override void OnUpdate() => Transform.Rotate(0f, 0f, -speed * Time.Delta);
}
