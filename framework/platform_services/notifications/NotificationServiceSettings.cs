/*
 * Holds one shared set of Android notification options, as plain mutable fields that keep these
 * defaults until other code assigns them.
 */
namespace Tesk.PlatformServices;

/// <summary>How notifications look, and which members of a payload carry their parts.</summary>
public sealed class NotificationServiceSettings
{
    /// <summary>
    /// Created once and never replaced, so a field changed through it is seen by whoever reads the
    /// settings afterwards.
    /// </summary>
    public static NotificationServiceSettings Instance { get; } = new();

    public AndroidSettings Android { get; } = new();

    public sealed class AndroidSettings
    {
        public List<string> m_senderIDs = [""];
        public bool m_needsBigStyle;
        public bool m_allowVibration = true;
        public Texture? m_whiteSmallIcon;
        public Texture? m_colouredSmallIcon;
        public string m_tickerTextKey = "ticker_text";
        public string m_contentTextKey = "content_text";
        public string m_contentTitleKey = "content_title";
        public string m_userInfoKey = "user_info";
        public string m_tagKey = "tag";
    }
}
