namespace Engine.UI;

/// <summary>
/// Cuts the graphics under its object, and the pointer's hits on them, to its rectangle. The cut is made in the mesh, upright
/// in the canvas, so it costs no batch.
/// </summary>
public sealed class Mask : UIComponent, IHitFilter
{
    public bool AllowsHit(Vector2 screenPoint, Camera? camera) => Rectangle.ContainsScreenPoint(screenPoint, camera);
}
