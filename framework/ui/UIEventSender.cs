using Engine.UI;

namespace Tesk.UI;

/// <summary>Sends a command to the receivers on its object and on every ancestor, the nearest first.</summary>
public sealed class UIEventSender : UIComponent
{
    internal const string TransformKey = "transform";
    internal const string CommandKey = "cmd";

    public bool sendOnParentChanged;

    public void SendEvent(string cmd) => Object.SendUp(
        nameof(UIEventReceiver.ProcessCustomEvent),
        new Dictionary<string, object?> { [TransformKey] = Transform as RectangleTransform, [CommandKey] = cmd });

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        if (sendOnParentChanged)
        {
            SendEvent("OnTransformParentChanged");
        }
    }
}

/// <summary>Hands the commands of the senders on and under its object to a script.</summary>
public sealed class UIEventReceiver : Component
{
    public Action<string, RectangleTransform>? onEvent { get; set; }

    public void ProcessCustomEvent(object? obj)
    {
        if (obj is Dictionary<string, object?> message
            && message.GetValueOrDefault(UIEventSender.CommandKey) is string cmd
            && message.GetValueOrDefault(UIEventSender.TransformKey) is RectangleTransform { IsDestroyed: false } sender)
        {
            onEvent?.Invoke(cmd, sender);
        }
    }
}
