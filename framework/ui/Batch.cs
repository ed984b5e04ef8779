namespace Tesk.UI;

/// <summary>Several actions behind one call.</summary>
public sealed class Batch : Component
{
    public BatchEvent m_action = new();

    public void Invoke() => m_action.Invoke();

    /// <summary>An event whose listeners come with the content, from scripts, or both.</summary>
    public sealed class BatchEvent
    {
        /// <summary>The listeners that come with the content. They are called first.</summary>
        public List<Message> Messages = [];

        public event Action? Invoked;

        public void Invoke()
        {
            Messages.ForEach(static message => message.Target?.Send(message.Method));
            Invoked?.Invoke();
        }
    }

    /// <summary>A call of the method of that name on an object's components.</summary>
    public sealed class Message
    {
        public SceneObject? Target;
        public string Method = "";
    }
}
