using Tesk.Utils;

namespace Tesk.Desktop;

/// <summary>Sends the native side's answers to the framework's services. Any thread may call.</summary>
internal sealed class Answers(NativeBridge bridge)
{
    public void Text(string message, string? text) => bridge.Post(Platform.ServicesName, message, text);

    /// <summary>An answer whose text is a JSON object of these members.</summary>
    public void Json(string message, params (string Key, object? Value)[] members) =>
        Text(message, JsonTree.Write(members.ToDictionary(static member => member.Key, static member => member.Value)));
}
