/*
 * Makes eight level buttons once and reuses them for both pages. ShowPage renumbers them and works
 * out their states from MaxClearLevel; it runs on every enable, so new progress appears and the
 * page last viewed is kept. A click on an unlocked item opens its level.
 */
namespace Drevlin;

/// <summary>The level-select panel: two pages of eight levels.</summary>
public sealed class StartPnl : Component
{
    private const int itemCountPerPage = 8;
    private const int maxPage = 2;

    private static readonly Color s_unusable = Color.Grey.WithAlpha(0.3f);

    /// <summary>The pattern of the items, beside which they are made.</summary>
    public SceneObject levelItem = null!;

    public Image imgArrow_r = null!;
    public Image imgArrow_l = null!;

    private readonly List<LevelItem> _LevelItemLst = [];
    private int _currPage = 1;

    protected override void OnCreate()
    {
        UIEventListener.Get(imgArrow_r.Object).OnClick = (_, _) => ShowPage(_currPage + 1);
        UIEventListener.Get(imgArrow_l.Object).OnClick = (_, _) => ShowPage(_currPage - 1);
        // The pattern stays hidden and out of the list; each copy is switched on as it is cloned.
        levelItem.SetActive(false);
        Log.Info($"====={GameMgr.instance.MaxClearLevel}");
        for (int i = 0; i < itemCountPerPage; i++)
        {
            LevelItem item = levelItem.Clone(levelItem.Transform.Parent, static copy => copy.SetActive(true))
                .Require<LevelItem>();
            item.onClickEvent += Choose;
            _LevelItemLst.Add(item);
        }
    }

    protected override void OnEnable() => ShowPage(_currPage);

    private static void Choose(LevelItem item)
    {
        Log.Info($"{item.CurrState}");
        if (item.CurrState != LevelItem.State.Lock)
        {
            App.ui.OpenLevel(item.Level);
        }
    }

    private void ShowPage(int page)
    {
        // The arrows stay clickable at either end, where the clamp simply shows the same page
        // again.
        _currPage = Math.Clamp(page, 1, maxPage);
        imgArrow_l.Color = _currPage > 1 ? Color.White : s_unusable;
        imgArrow_r.Color = _currPage < maxPage ? Color.White : s_unusable;
        int next = GameMgr.instance.MaxClearLevel + 1;
        foreach (var (i, item) in _LevelItemLst.Index())
        {
            // On page 2 the item at index 3 gets level 8 + 3 + 1 = 12.
            int level = (_currPage - 1) * itemCountPerPage + i + 1;
            item.SetLevel(level);
            // With level 5 as the highest cleared, 1 to 5 are Clear, 6 is New and 7 onwards are
            // Lock.
            item.SetState(level == next ? LevelItem.State.New : level > next ? LevelItem.State.Lock : LevelItem.State.Clear);
        }
    }
}
