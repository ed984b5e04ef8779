/*
 * Turns typed text, editing keys and Control shortcuts into caret moves and edits while the field
 * is being edited. Plain moves go to MoveCaret; typing, pasting, cutting and deleting meet in
 * Insert, which replaces the selection and passes the result to Replace. An empty selection makes
 * Insert a pure insertion at the caret.
 */
using System.Globalization;

namespace Engine.UI;

// The caret moves by what a reader sees as one character, so that it never parts an emoji or a letter from its marks.
public sealed partial class InputField
{
    /// <summary>
    /// Indices where a character starts, plus the end. For "a", "e" with a separate accent, and
    /// "b", they are 0, 1, 3 and 4.
    /// </summary>
    private int[] CaretStops => [.. StringInfo.ParseCombiningCharacters(_content), _content.Length];
    private int PreviousStop => CaretStops.LastOrDefault(stop => stop < _caret);
    private int NextStop => CaretStops.FirstOrDefault(stop => stop > _caret, _content.Length);
    private bool HasSelection => _caret != _selectionStart;

    void ITyping.OnTyping(in InputEvent happened)
    {
        if (!IsEditing)
        {
            return;
        }

        if (happened.Kind == InputKind.Text)
        {
            Insert(happened.Text);
        }
        else if (happened.Modifiers.HasFlag(KeyModifiers.Control))
        {
            RunShortcut(happened.Key);
        }
        else
        {
            RunKey(happened.Key, happened.Modifiers.HasFlag(KeyModifiers.Shift));
        }
    }

    private void RunKey(Key key, bool extend)
    {
        // Without Shift, an arrow key drops the selection and goes to its near edge instead of
        // stepping.
        bool collapses = HasSelection && !extend;
        switch (key)
        {
            case Key.Left:
                MoveCaret(collapses ? Selection.Start.Value : PreviousStop, extend);
                break;
            case Key.Right:
                MoveCaret(collapses ? Selection.End.Value : NextStop, extend);
                break;
            case Key.Home or Key.Up:
                MoveCaret(0, extend);
                break;
            case Key.End or Key.Down:
                MoveCaret(_content.Length, extend);
                break;
            case Key.Backspace or Key.Delete:
                // Moving only the caret selects the neighbouring character, which Insert then
                // removes. At either end of the text the caret stays put and nothing is removed.
                _caret = HasSelection ? _caret : key == Key.Backspace ? PreviousStop : NextStop;
                Insert("");
                break;
        }
    }

    private void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                // Set directly, because an extending move keeps the selection start as it is.
                _selectionStart = 0;
                MoveCaret(_content.Length, extend: true);
                break;
            case Key.C when HasSelection && !IsSecret:
                Input.Clipboard.Text = _content[Selection];
                break;
            case Key.X when HasSelection && !IsSecret:
                Input.Clipboard.Text = _content[Selection];
                Insert("");
                break;
            case Key.V:
                Insert(Input.Clipboard.Text);
                break;
        }
    }

    /// <summary>Puts text in place of the selection, less its line breaks and whatever exceeds the limit.</summary>
    private void Insert(string typed)
    {
        string before = _content[..Selection.Start], after = _content[Selection.End..];
        var added = new StringInfo(string.Concat(typed.Where(character => !char.IsControl(character))));
        // Counts whole characters left once the selection is gone. With a limit of 5 and "abc"
        // kept, pasting "wxyz" has room for 2 and adds "wx"; a room of zero or less adds nothing.
        int room = CharacterLimit > 0 ? CharacterLimit - new StringInfo(before + after).LengthInTextElements : int.MaxValue;
        before += room >= added.LengthInTextElements ? added.String : room > 0 ? added.SubstringByTextElements(0, room) : "";
        Replace(before + after, before.Length);
    }
}
