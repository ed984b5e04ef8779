namespace Engine;

public static partial class Input
{
    /// <summary>The stored setting that lets keys through to scenes, whose development aids a player must not set off.</summary>
    public const string DevelopmentKeysSetting = "!ENABLE_DEV_DEBUG";

    private static Switches s_keys;

    /// <summary>Set by the text field that has the focus: keys and typed text then arrive in <see cref="Events"/>.</summary>
    public static bool IsEditingText { get; set; }

    public static IClipboard Clipboard { get; set; } = new PrivateClipboard();

    /// <summary>Polled keys answer only while <see cref="DevelopmentKeysSetting"/> is on and no text is being edited.</summary>
    public static bool IsHeld(Key key) => s_keys.IsHeld((int)key);

    /// <inheritdoc cref="IsHeld(Key)"/>
    public static bool WasPressed(Key key) => s_keys.WasPressed((int)key);

    /// <inheritdoc cref="IsHeld(Key)"/>
    public static bool WasReleased(Key key) => s_keys.WasReleased((int)key);

    private static bool ApplyKeyboard(in InputEvent happened)
    {
        bool developing = !IsEditingText && SettingsStore.GetInt(DevelopmentKeysSetting) > 0;
        if (happened.Kind == InputKind.KeyUp || (happened.Kind == InputKind.KeyDown && developing))
        {
            s_keys.Set((int)happened.Key, happened.Kind == InputKind.KeyDown);
        }

        return IsEditingText || developing;
    }
}
