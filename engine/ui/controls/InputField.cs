namespace Engine.UI;

/// <summary>One line of text that the player edits, with a caret, a selection and the clipboard.</summary>
public sealed partial class InputField : Control, IDrag, ISelect, ISubmit, ICancel, ITyping
{
    /// <summary>A left-aligned, unwrapped text without tags that fills a parent with a <see cref="Mask"/>.</summary>
    public TextGraphic? Label;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder;

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>Shows dots in place of the text, and keeps it off the clipboard.</summary>
    public bool IsSecret;

    public Color SelectionColor = Color.Hex(0x4DA6FF, 0.4f);

    [Authored]
    private string _content = "";

    private string _contentBeforeEdit = "";

    // Places in the text; the selection lies between them.
    private int _caret;
    private int _selectionStart;

    public event Action<string>? Changed;

    /// <summary>Raised by the enter key, before <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public event Action<string>? EditEnded;

    public string Value
    {
        get => _content;
        set => Replace(value, value.Length);
    }

    public bool IsEditing { get; private set; }

    private string Shown => IsSecret ? new string('•', _content.Length) : _content;

    private Range Selection => Math.Min(_caret, _selectionStart)..Math.Max(_caret, _selectionStart);

    public void BeginEdit() => EventSystem.Selected = Object;

    public void EndEdit()
    {
        if (EventSystem.Selected == Object)
        {
            EventSystem.Selected = null;
        }
    }

    public void OnSelect()
    {
        if (IsUsable)
        {
            IsEditing = Input.IsEditingText = true;
            _contentBeforeEdit = _content;
            MoveCaret(_content.Length, extend: false);
        }
    }

    public void OnDeselect()
    {
        if (IsEditing)
        {
            IsEditing = Input.IsEditingText = false;
            MoveCaret(0, extend: false);
            Log.Guard(EditEnded, _content);
        }
    }

    public void OnSubmit()
    {
        Log.Guard(IsEditing ? Submitted : null, _content);
        EndEdit();
    }

    public void OnCancel(PointerEvent? pointer)
    {
        if (pointer is null && IsEditing)
        {
            Value = _contentBeforeEdit;
            EndEdit();
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaretTo(pointer, extend: false);
    }

    public void OnDrag(PointerEvent pointer) => MoveCaretTo(pointer, extend: true);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowContent();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnDeselect();
        EndEdit();
    }

    private void Replace(string content, int caret)
    {
        bool changed = Assign(ref _content, content);
        ShowContent();
        MoveCaret(caret, extend: false);
        Log.Guard(changed ? Changed : null, content);
    }

    private void ShowContent()
    {
        Label?.Value = Shown;
        Placeholder?.Enabled = _content.Length == 0;
    }

    private void MoveCaret(int place, bool extend)
    {
        _caret = place;
        _selectionStart = extend ? _selectionStart : place;
        ShowCaret();
    }
}
