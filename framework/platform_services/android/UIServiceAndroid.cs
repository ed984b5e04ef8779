using Tesk.Utils;

namespace Tesk.PlatformServices.Internal;

/// <summary>Has the native side show the dialogs.</summary>
public sealed class UIServiceAndroid : UIService
{
    public const string ClassName = "com.brackwell.framework.ui.UiHandler";

    private const string ButtonKey = "button-pressed";

    private NativeObject Plugin { get => field ?? throw AndroidUtils.Missing(ClassName); } = AndroidUtils.GetInstance(ClassName);

    public override void ShowToast(string message, eToastMessageLength length) =>
        Plugin.Call("showToast", message, length == eToastMessageLength.LONG ? "LONG" : "SHORT");

    public override void ShowAlertDialogWithMultipleButtons(
        string title, string? message, string?[]? buttons, string callbackTag) =>
        Plugin.Call("showAlertDialogWithMultipleButtons", title, message, JsonTree.Write(Normalised(buttons)), callbackTag);

    public override void ShowSingleFieldPromptDialog(
        string title, string message, string placeholder, bool useSecureText, string[] buttonsList,
        SingleFieldPromptCompletion? onCompletion)
    {
        base.ShowSingleFieldPromptDialog(title, message, placeholder, useSecureText, buttonsList, onCompletion);
        Plugin.Call("showSingleFieldPromptDialog", title, message, placeholder, useSecureText, JsonTree.Write(buttonsList));
    }

    public override void ShowLoginPromptDialog(
        string title, string message, string usernamePlaceHolder, string passwordPlaceHolder, string[] buttons,
        LoginPromptCompletion? onCompletion)
    {
        base.ShowLoginPromptDialog(title, message, usernamePlaceHolder, passwordPlaceHolder, buttons, onCompletion);
        Plugin.Call("showLoginPromptDialog", title, message, usernamePlaceHolder, passwordPlaceHolder, JsonTree.Write(buttons));
    }

    protected override (string? ButtonPressed, string? CallerTag) ParseAlertDialogDismissedData(IDictionary answer) =>
        (answer[ButtonKey] as string, answer["caller"] as string);

    protected override (string? ButtonPressed, string? InputText) ParseSingleFieldPromptClosedData(IDictionary answer) =>
        (answer[ButtonKey] as string, answer["input"] as string);

    protected override (string? ButtonPressed, string? Username, string? Password) ParseLoginPromptClosedData(
        IDictionary answer) =>
        (answer[ButtonKey] as string, answer["username"] as string, answer["password"] as string);
}
