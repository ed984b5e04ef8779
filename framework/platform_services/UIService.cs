using Tesk.Utils;

namespace Tesk.PlatformServices;

public enum eToastMessageLength
{
    SHORT = 0,
    LONG = 1,
}

public delegate void SingleFieldPromptCompletion(string? buttonPressed, string? inputText);

public delegate void LoginPromptCompletion(string? buttonPressed, string? usernameText, string? passwordText);

/// <summary>
/// The system's own alerts, prompts and toasts. This keeps the callbacks; a platform's subclass shows the dialogs.
/// </summary>
public partial class UIService : Component
{
    private const string kDefaultTextForButton = "Ok";

    private readonly CallbackTags _alertDialogCallbackCollection = new();
    private SingleFieldPromptCompletion? OnSingleFieldPromptClosed;
    private LoginPromptCompletion? OnLoginPromptClosed;

    public virtual void ShowToast(string message, eToastMessageLength length)
    {
    }

    public virtual void SetPopoverPoint(Vector2 position)
    {
    }

    public virtual void ShowAlertDialogWithMultipleButtons(string title, string? message, string?[]? buttons, string callbackTag)
    {
    }

    public virtual void ShowSingleFieldPromptDialog(
        string title, string message, string placeholder, bool useSecureText, string[] buttonsList,
        SingleFieldPromptCompletion? onCompletion) =>
        OnSingleFieldPromptClosed = onCompletion;

    public virtual void ShowLoginPromptDialog(
        string title, string message, string usernamePlaceHolder, string passwordPlaceHolder, string[] buttons,
        LoginPromptCompletion? onCompletion) =>
        OnLoginPromptClosed = onCompletion;

    public void ShowAlertDialogWithMultipleButtons(
        string title, string? message, string?[]? buttons, Action<string?>? onCompletion) =>
        ShowAlertDialogWithMultipleButtons(title, message, buttons, CacheAlertDialogCallback(onCompletion));

    public void ShowAlertDialogWithSingleButton(string title, string message, string? button, Action<string?>? onCompletion) =>
        ShowAlertDialogWithMultipleButtons(title, message, [button], onCompletion);

    public void ShowSingleFieldPromptDialogWithPlainText(
        string title, string message, string placeholder, string[] buttons, SingleFieldPromptCompletion? onCompletion) =>
        ShowSingleFieldPromptDialog(title, message, placeholder, false, buttons, onCompletion);

    public void ShowSingleFieldPromptDialogWithSecuredText(
        string title, string message, string placeholder, string[] buttons, SingleFieldPromptCompletion? onCompletion) =>
        ShowSingleFieldPromptDialog(title, message, placeholder, true, buttons, onCompletion);

    public string CacheAlertDialogCallback(Action<string?>? callback) => _alertDialogCallbackCollection.Add(callback);

    public Action<string?>? ConsumeAlertDialogCallback(string? tag) => _alertDialogCallbackCollection.Take(tag);

    public void SetPopoverPointAtLastTouchPosition() =>
        SetPopoverPoint(
            Input.Touches is [var first, ..] ? new Vector2(first.Position.X, Screen.Height - first.Position.Y) : Vector2.Zero);

    /// <summary>An alert always has a first button with a text on it.</summary>
    protected static string?[] Normalised(string?[]? buttons) => buttons switch
    {
        null or [] => [kDefaultTextForButton],
        [null or "", .. var rest] => [kDefaultTextForButton, .. rest],
        _ => buttons,
    };

    protected virtual (string? ButtonPressed, string? CallerTag) ParseAlertDialogDismissedData(IDictionary answer) => default;

    protected virtual (string? ButtonPressed, string? InputText) ParseSingleFieldPromptClosedData(IDictionary answer) => default;

    protected virtual (string? ButtonPressed, string? Username,
        string? Password) ParseLoginPromptClosedData(IDictionary answer) => default;

    // The native side calls these by name.
    protected void AlertDialogClosed(string json)
    {
        (string? button, string? caller) = ParseAlertDialogDismissedData(JsonTree.ParseObject(json));
        Log.Info($"[UI] Alert dialog closed, ButtonPressed={button}");
        ConsumeAlertDialogCallback(caller)?.Invoke(button);
    }

    protected void SingleFieldPromptDialogClosed(string json)
    {
        (string? button, string? input) = ParseSingleFieldPromptClosedData(JsonTree.ParseObject(json));
        Log.Info("[UI] Single field prompt was dismissed");
        OnSingleFieldPromptClosed?.Invoke(button, input);
    }

    protected void LoginPromptDialogClosed(string json)
    {
        (string? button, string? username, string? password) = ParseLoginPromptClosedData(JsonTree.ParseObject(json));
        Log.Info("[UI] Login prompt was dismissed");
        OnLoginPromptClosed?.Invoke(button, username, password);
    }
}
