namespace Engine.UI;

/// <summary>Fades, locks or opens to the pointer everything on and under its object.</summary>
public sealed class CanvasGroup : Component, IHitFilter
{
    [Authored]
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>False disables the controls under it.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer through to whatever lies behind.</summary>
    [Authored]
    public bool ReceivesPointer { get; set; } = true;

    public bool AllowsHit(Vector2 screenPoint, Camera? camera) => ReceivesPointer;
}
