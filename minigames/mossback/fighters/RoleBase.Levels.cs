namespace Mossback;

public abstract partial class RoleBase
{
    private const string EdgeWidth = "_EdgeWidth";
    private const float GrowSeconds = 0.5f;
    private const float CountSeconds = 1f;
    private const float BlinkSeconds = 0.3f;
    private const float UpgradeEffectScale = 1.5f;

    private Tween? _blink;
    private int _shownLv;

    public int lv { get; private set; }

    /// <summary>The level on the leaderboard: one more than the head label's.</summary>
    public int Lv => GameData.Capped(lv + 1L);
    public int grade { get; private set; }

    private SceneObject LabelAnchor => pandaGo.Transform.Require("lvPoint").Object;

    public void GetExp(int n)
    {
        lv = GameData.Capped((long)lv + n);
        LvUp();
        PlayLvUpAnima(lv - 1, lv);
        ShowLevel(lv);
        if (isPlayer)
        {
            UpdateExp(n, pandaGo, campColor);
        }
    }

    /// <summary>Takes one grade step at most, even when the level has passed two thresholds.</summary>
    public void LvUp()
    {
        bool upgrades = grade < Grades - 1 && lv >= upgradelv[grade];
        if (upgrades)
        {
            _PandaUpgrade();
        }

        if (isPlayer)
        {
            GameMgr.instance.PlayAudio(upgrades ? "upGrade" : "upLevel");
        }
    }

    /// <summary>Counts the head label up and blinks the rim.</summary>
    public void PlayLvUpAnima(int curLv, int targetLv)
    {
        Tween.To(() => curLv, ShowLevel, targetLv, CountSeconds).BoundTo(this);
        _blink?.Kill();
        SetEdge(1);
        _blink = Tween.To(() => 1, SetEdge, 0, BlinkSeconds).Looped(2, LoopMode.BackAndForth).BoundTo(this);

        void SetEdge(int width) => m_pandaMaterial.SetFloat(EdgeWidth, width);
    }

    protected virtual void _PandaUpgrade()
    {
        Vector3 from = pandaGo.Transform.LocalScale;
        var (state, progress) = (m_animator.State!, m_animator.Progress);
        grade++;
        WearGrade();
        Vector3 to = pandaGo.Transform.LocalScale;
        pandaGo.Transform.LocalScale = from;
        pandaGo.Transform.TweenScale(to, GrowSeconds).Eased(Ease.OutBack);
        _ringTrans.LocalScale = to;

        // A cluster goes on feeding a fighter in a fight, which must not be seen to run or stand then.
        m_animator.Play(state, progress);
        UpdateLvTarget(Id, LabelAnchor);
        GameMgr.instance.PlayEffect("upLevel", Transform.Position, UpgradeEffectScale, 1f);
    }

    private void Multiply(int factor)
    {
        if (lv < GameData.maxLv)
        {
            int before = lv;
            lv = GameData.Capped((long)lv * factor);
            LvUp();
            PlayLvUpAnima(before, lv);
        }
    }

    /// <summary>Counts overlap, and one that lags must not turn the label back.</summary>
    private void ShowLevel(int level)
    {
        if (level > _shownLv)
        {
            _shownLv = level;
            UpdateLv(Id, level);
        }
    }

    /// <summary>Leaves the current grade's model and collider on alone, in the camp's colour.</summary>
    private void WearGrade()
    {
        for (int i = 0; i < Grades; i++)
        {
            pandaGoList[i].SetActive(i == grade);
            colliderList[i].Enabled = i == grade && !_isOut;
        }

        pandaGo = pandaGoList[grade];
        m_animator = pandaGo.Transform.Require("panda").Require<StateMachine>();
        m_pandaMaterial = pandaGo.Transform.Require("panda/main").Require<SkinnedMeshRenderer>().OwnMaterial;
        m_pandaMaterial.SetFloat(EdgeWidth, 1f).SetColor("_rimColor", rimColor);
        _ringMat.SetColor("_MainColor", rimColor);
    }
}
