namespace Engine.UI;

/// <summary>Shows one of several options, and on a click a list to choose from, over everything else.</summary>
public sealed class Dropdown : Control, IPointerClick
{
    private const int ListSortingOrder = 30000;

    public List<string> Options = [];

    /// <summary>Shows the chosen option.</summary>
    public TextGraphic? Caption;

    /// <summary>
    /// An inactive child that is copied to make the list. It holds a scroll view whose content has one toggle with a label,
    /// the pattern of a row. Its height is the most that the list takes.
    /// </summary>
    public RectangleTransform? ListPattern;

    [Authored]
    private int _value;

    private SceneObject? _popup;

    public event Action<int>? Changed;

    /// <summary>The number of the chosen option, from 0.</summary>
    public int Value
    {
        get => _value;
        set
        {
            bool changed = Assign(ref _value, Math.Max(0, Math.Min(value, Options.Count - 1)));
            ShowCaption();
            Log.Guard(changed ? Changed : null, _value);
        }
    }

    public bool IsOpen => _popup is not null;

    public void SetOptions(IEnumerable<string> options)
    {
        Close();
        Options = [.. options];
        Value = _value;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Open();
        }
    }

    public void Open()
    {
        if (IsOpen || ListPattern is null || Options.Count == 0 || GetInParent<Canvas>()?.Root is not { } canvas)
        {
            return;
        }

        RectangleTransform popup = RectangleTransform.Create("_List", Transform).Stretch();
        _popup = popup.Object;
        _popup.Add<Canvas>(own => (own.OwnSorting, own.SortingOrder) = (true, ListSortingOrder));
        AddBackdrop(popup, canvas.Rectangle.BoundsIn(popup));

        var list = (RectangleTransform)ListPattern.Object.Clone(popup).Transform;
        AddRows(list);
        if (list.BoundsIn(canvas.Transform).YMin < canvas.Rectangle.Rect.YMin)
        {
            Rect below = list.BoundsIn(popup);
            list.AnchoredPosition += new Vector2(0f, 2f * (popup.Rect.Center.Y - below.Center.Y));
        }

        list.Object.SetActive(true);
    }

    public void Close()
    {
        _popup?.SetActive(false);
        _popup?.Destroy();
        _popup = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCaption();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void ShowCaption() => Caption?.Value = Options.ElementAtOrDefault(_value) ?? "";

    /// <summary>An unseen button over the whole canvas, so that a click beside the list only closes it.</summary>
    private void AddBackdrop(RectangleTransform popup, Rect screen)
    {
        RectangleTransform backdrop = RectangleTransform.Create("_Backdrop", popup);
        backdrop.Size = screen.Size;
        backdrop.LocalPosition = screen.Center.WithZ(0f);
        backdrop.Object.Add<Image>().Color = Color.Clear;
        backdrop.Object.Add<Button>().Clicked += Close;
    }

    private void AddRows(RectangleTransform list)
    {
        ScrollView scroll = list.Require<ScrollView>();
        RectangleTransform content = scroll.Content ?? throw new InvalidOperationException($"'{list.Path}' has no content.");
        var pattern = (RectangleTransform)content.Child(0);
        float rowHeight = pattern.Size.Y;
        for (int i = 0; i < Options.Count; i++)
        {
            int option = i;
            Toggle row = pattern.Object.Clone(content).Require<Toggle>();
            row.Rectangle.SetAnchors(Vector2.UnitY, Vector2.One);
            row.Rectangle.SetOffsets(new Vector2(0f, -(i + 1) * rowHeight), new Vector2(0f, -i * rowHeight));
            row.GetInChildren<TextGraphic>()?.Value = Options[i];
            row.SetQuietly(i == _value);
            row.Changed += _ => Choose(option);
        }

        pattern.Object.SetActive(false);
        content.SetSize(Axis.Vertical, Options.Count * rowHeight);
        list.LowerLeftOffset += new Vector2(0f, MathF.Max(0f, scroll.View.Size.Y - content.Size.Y));
        scroll.ScrollPosition = new Vector2(0f, 1f - Maths.InverseLerp(0f, Options.Count - 1, _value));
    }

    private void Choose(int option)
    {
        Close();
        Value = option;
    }
}
