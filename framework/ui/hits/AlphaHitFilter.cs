using Engine.UI;

namespace Tesk.UI;

/// <summary>
/// Lets the pointer through where a picture is fully transparent. Whatever cannot be looked up counts as a hit.
/// </summary>
public abstract class AlphaHitFilter : UIComponent, IHitFilter
{
    /// <summary>Catches the pointer on the transparent parts instead.</summary>
    public bool reversed;

    protected abstract Texture? Picture { get; }

    /// <summary>The part of the picture that the rectangle stands for.</summary>
    protected virtual Rect UvRect => Rect.Unit;

    public bool AllowsHit(Vector2 screenPoint, Camera? camera)
    {
        if (!Enabled || Picture is not { } picture || !Rectangle.TryScreenToLocal(screenPoint, camera, out Vector2 local))
        {
            return true;
        }

        if (picture.IsDestroyed || picture.Pixels.IsEmpty)
        {
            Log.Error($"The hit area of \"{Object.Name}\" cannot read the pixels of its texture.");
            return true;
        }

        Vector2 share = (local - Rectangle.Rect.Min) / Rectangle.Size;
        bool isClear = picture.Sample(UvRect.Min + share * UvRect.Size).A == 0f;
        return isClear == reversed;
    }
}
