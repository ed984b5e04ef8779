namespace MiniGameKit;

/// <summary>The player's music and sound switches, which the host stores and every game obeys.</summary>
public static class SoundSwitches
{
    public static bool Music => SettingsStore.GetInt("SETTING_BACKGROUND_MUSIC", 1) > 0;
    public static bool Effects => SettingsStore.GetInt("SETTING_BACKGROUND_SOUND", 1) > 0;
}
