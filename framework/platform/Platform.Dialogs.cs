/*
 * Passes alert and keyboard calls to the UI service of the Platform instance. Both alert overloads
 * end in the same service method, which takes the button texts as a list, here of one or two in
 * the order given.
 */
namespace Tesk;

public sealed partial class Platform
{
    /// <summary>Shows the system's alert; <paramref name="cb"/> gets the text of the pressed button.</summary>
    public static void ShowAlertDialog(string title, string? msg, string? btn, Action<string?>? cb) =>
        Instance._ui.ShowAlertDialogWithMultipleButtons(title, msg, [btn], cb);

    public static void ShowAlertDialog(string title, string? msg, string? btn1, string? btn2, Action<string?>? cb) =>
        Instance._ui.ShowAlertDialogWithMultipleButtons(title, msg, [btn1, btn2], cb);

    public static void KeyboardHideInput(bool hide) => Instance._ui.KeyboardHideInput(hide);

    public static float GetKeyboardHeightRatio() => Instance._ui.GetKeyboardHeightRatio();

    public static bool GetKeyboardVisible() => Instance._ui.GetKeyboardVisible();
}
