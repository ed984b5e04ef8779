/*
 * Sets up the loading screen and keeps it moving. OnCreate finds the parts that the other methods
 * use, so it has to run before them. On each frame OnUpdate then glides the main bar and counts
 * down a maintenance alert if one is showing. The support area begins hidden and appears with the
 * UpdateText that takes no argument.
 */
using Engine.UI;
using Tesk.UI;

namespace Tesk;

/// <summary>The loading screen. The boot pipeline drives it, and the entry script takes it over at the launch.</summary>
public sealed partial class PreludeCanvas : Component
{
    private const float JingleVolume = 0.5f;

    private TextGraphic _text = null!;
    private SceneObject _help = null!;
    private Transform? _help_red_point;

    /// <summary>Sets the status line.</summary>
    public void UpdateText(string? text) => _text.Value = text ?? "";

    /// <summary>Shows the support button and has the screen's fixed texts looked up again.</summary>
    public void UpdateText()
    {
        _help.SetActive(true);
        TextLocalization.RefreshUnder(Object);
    }

    public void UpdateHelpRedPoint() => _help_red_point?.Object.SetActive(SettingsStore.GetInt("AIHELP_UNREAD_MSG_NUM") > 0);

    /// <summary>Shows the screen again, over whatever a script has put beside it.</summary>
    internal void BringToFront()
    {
        Object.SetActive(true);
        // The last sibling is drawn over the others. The screen must have a parent here.
        Transform.SiblingIndex = Transform.Parent!.ChildCount - 1;
    }

    protected override void OnCreate()
    {
        FindIntro();
        PrepareLayout();
        PrepareHelp();
        PrepareAlert();
        PrepareBars();
        _text = Transform.Part<TextGraphic>("text");
        // Blanks the labels until UpdateText has the fixed ones looked up again.
        Object.GetAllInChildren<TextGraphic>().ForEach(static label => label.Value = "");
        // With no stored setting the default of 1 counts as on, so the sound plays.
        if (SettingsStore.GetInt(Audio.MusicSwitchKey, 1) >= 1 && Transform.Find("sound")?.Get<AudioSource>() is { } sound)
        {
            sound.PlayOnce(sound.Clip, JingleVolume);
        }

        PrepareArt();
    }

    protected override void OnUpdate()
    {
        GlideMajorBar();
        CountDownMaintenance();
    }

    private SceneObject Child(string path) => Transform.Require(path).Object;

    private void PrepareLayout()
    {
        Child("layout_bg").SetActive(true);
        Child("layout").SetActive(true);
        Child("layout/cn").SetActive(Environments.Lan == "cn");
        // The button is wired whatever the build, but a click does nothing unless IsAlipayVersion
        // holds.
        Transform.Wire("layout/cn/Age", static () =>
        {
            if (Environments.IsAlipayVersion())
            {
                WebSite.OpenAgeRating();
            }
        });
    }

    private void PrepareHelp()
    {
        Button button = Transform.Part<Button>("helpshift/btn_info");
        _help_red_point = button.Transform.Find("red_point");
        button.Object.SetActive(true);
        button.Wire(() =>
        {
            Platform.ShowAIHelp("E001", "");
            UpdateHelpRedPoint();
        });
        UpdateHelpRedPoint();
        _help = Child("helpshift");
        // Hides the whole area while the button in it stays active, so showing the area is enough
        // to bring the button up.
        _help.SetActive(false);
    }
}
