using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The one channel to the host's native layer: calls go out to classes by name, and messages come back to objects by name.
/// </summary>
public sealed class NativeBridge : WorldSystem
{
    /// <summary>The member of a class that makes an object of it.</summary>
    public const string Constructor = "new";

    private readonly Dictionary<string, NativeObject> _classes = [];
    private readonly ConcurrentQueue<(string Target, string Method, string? Text)> _messages = new();

    /// <summary>Only the main thread may ask; other threads are handed the result.</summary>
    public static NativeBridge Current => World.System<NativeBridge>();

    /// <summary>The native screen that the app runs in.</summary>
    public NativeObject Activity
    {
        get => field ?? throw new InvalidOperationException("The host has no native activity.");
        set;
    }

    public void Register(string className, NativeObject nativeClass) => _classes[className] = nativeClass;

    public NativeObject? FindClass(string className) => _classes.GetValueOrDefault(className);

    public NativeObject RequireClass(string className) =>
        FindClass(className) ?? throw new InvalidOperationException($"There is no native class {className}.");

    /// <summary>Sends a message to a scene object at the start of the next frame. Any thread may call.</summary>
    public void Post(string target, string method, string? text) => _messages.Enqueue((target, method, text));

    protected internal override void OnInput()
    {
        // What a receiver provokes waits for the next frame, so an exchange can never hold up this one.
        for (int left = _messages.Count; left > 0 && _messages.TryDequeue(out var message); left--)
        {
            SceneObject.Find(message.Target)?.Send(message.Method, message.Text);
        }
    }
}
