/*
 * Draws the caret or highlight of a field being edited and scrolls the label so that the caret
 * stays in view. MoveCaret in the other half of the class ends in ShowCaret, which works from the
 * caret, the selection start and IsEditing, so those must be set first. Pointer presses and drags
 * come in through MoveCaretTo and take the same path.
 */
namespace Engine.UI;

public sealed partial class InputField
{
    private const float CaretWidth = 2f;
    private const float CaretMargin = 0.15f;
    private const float BlinkPeriod = 1f;

    /// <summary>The caret, or the highlight while something is selected. It exists only during an edit.</summary>
    private Image? _marker;

    private float _blinkStart;
    private float _scroll;

    protected override void OnUpdate()
    {
        bool lit = HasSelection || (Time.Unscaled - _blinkStart) % BlinkPeriod < BlinkPeriod * 0.5f;
        _marker?.Enabled = lit;
    }

    private float WidthUpTo(int place) => Label is null ? 0f : Label.CaretPosition(place).X - Label.Rectangle.Rect.XMin;

    private void MoveCaretTo(PointerEvent pointer, bool extend)
    {
        if (IsEditing && pointer.IsPrimary && Label?.Rectangle is { } line
            && line.TryScreenToLocal(pointer.Position, pointer.PressCamera, out Vector2 local))
        {
            MoveCaret(Label.CaretIndexAt(local), extend);
        }
    }

    private void ShowCaret()
    {
        if (Label is null)
        {
            return;
        }

        if (!IsEditing)
        {
            _marker?.Object.Destroy();
            _marker = null;
            ScrollTo(Label.Rectangle, 0f);
            return;
        }

        float caret = WidthUpTo(_caret), start = WidthUpTo(_selectionStart);
        float room = MathF.Max(0f, Label.Rectangle.Size.X - CaretWidth);
        float mostScroll = MathF.Max(0f, WidthUpTo(_content.Length) - room);
        // The clamp moves the scroll just enough to show the caret, and the minimum leaves no gap
        // after the text. With a room of 100, a caret at 130 and text 150 wide, a scroll of 0
        // becomes 30.
        ScrollTo(Label.Rectangle, MathF.Min(Math.Clamp(_scroll, caret - room, caret), mostScroll));

        _marker ??= RectangleTransform.Create("_Caret", Label.Transform).Object.Add<Image>();
        _marker.ReceivesPointer = false;
        _marker.Color = HasSelection ? SelectionColor : Label.Color;
        _marker.Rectangle.SetAnchors(new Vector2(0f, CaretMargin), new Vector2(0f, 1f - CaretMargin));
        float right = HasSelection ? MathF.Max(caret, start) : caret + CaretWidth;
        _marker.Rectangle.SetOffsets(new Vector2(MathF.Min(caret, start), 0f), new Vector2(right, 0f));
        // Restarts the blink, so the caret is lit for half a second after a move.
        _blinkStart = Time.Unscaled;
    }

    private void ScrollTo(RectangleTransform line, float scroll)
    {
        // Shifts by the difference alone, so a scroll of 0 puts the label back where it was laid
        // out.
        line.AnchoredPosition += new Vector2(_scroll - scroll, 0f);
        _scroll = scroll;
    }
}
