using Engine.UI;

namespace Mossback;

/// <summary>One row of the leaderboard.</summary>
public sealed class RankItem : Component
{
    public const string PlayerName = "YOU";

    /// <summary>The badges, first place first.</summary>
    public Sprite[] rankSpriteArr = [];

    /// <summary>A rival's background, then the player's.</summary>
    public Sprite[] frameBgSpriteArr = [];
    public Image imgFrame = null!;
    public Image imgRank = null!;
    public Text txtName = null!;
    public Text txtLevel = null!;

    public RoleBase? targetRole { get; private set; }
    public bool IsPlayer { get; private set; }
    public RectangleTransform Rt => (RectangleTransform)Transform;
    public int Level => targetRole.IsAlive() ? targetRole.Lv : 1;

    public void Init(RoleBase targetRole, bool isPlayer, string name)
    {
        IsPlayer = isPlayer;
        imgFrame.Sprite = frameBgSpriteArr[isPlayer ? 1 : 0];
        txtName.Value = isPlayer ? PlayerName : name;
        Follow(targetRole);
    }

    public void Follow(RoleBase role)
    {
        targetRole = role;
        ShowLevel();
    }

    public void ShowPlace(int place)
    {
        ShowLevel();
        imgRank.Sprite = rankSpriteArr[place];
        imgRank.SetNativeSize();
    }

    /// <summary>In the camp's colour, which is all that ties a row to a fighter on the field.</summary>
    private void ShowLevel() =>
        (txtLevel.Value, txtLevel.Color) = ($"LV.{Level}", targetRole.IsAlive() ? targetRole.campColor : Color.Grey);
}
