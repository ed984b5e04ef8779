namespace Skirrow;

/// <summary>Marks the capture card. It holds settings only, and has no behaviour of its own.</summary>
public sealed class CardAnima : Component
{
    public float speed = 100f;
    public float slowSpeed;
}
