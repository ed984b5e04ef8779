/*
 * Constants that stand for clip names, which are looked up by their text: a constant may be
 * renamed freely, but its value must match the clip's name exactly.
 */
namespace Skirrow;

/// <summary>The names of the sound clips in the bundle.</summary>
public static class AudioType
{
    public const string Select = "选择";
    public const string Sure = "确定";
    public const string FireRay = "烈焰射线";
    public const string Appear = "精灵出现";
    public const string ThrowCard = "丢卡";
    public const string GetCloser = "敌方拉近";
    public const string CatchEft = "收服特效";
    public const string CatchCard = "收服卡片展示";
    public const string CatchMonster = "收服精灵";
    public const string CatchCardOpen = "收服打开卡片";
    public const string FireEft = "持续火焰";
    public const string HitEft = "敌方打击";
    public const string Bgm = "sprite_bgm";
}
