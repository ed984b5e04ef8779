namespace Engine.UI;

/// <summary>What sliders and scroll bars share: a part that runs along its parent.</summary>
internal static class Tracks
{
    /// <summary>How far along the track the pointer is, 0 to 1 between its ends; null when there is no telling.</summary>
    public static float? FractionAt(this RectangleTransform track, PointerEvent pointer, Axis axis) =>
        track.Size.Along(axis) > 0f && track.TryScreenToLocal(pointer.Position, pointer.PressCamera, out Vector2 local)
            ? (local - track.Rect.Min).Along(axis) / track.Size.Along(axis)
            : null;

    public static void SpanAnchors(this RectangleTransform part, Axis axis, float from, float to)
    {
        part.AnchorMin = part.AnchorMin.With(axis, from);
        part.AnchorMax = part.AnchorMax.With(axis, to);
    }
}
