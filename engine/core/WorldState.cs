/*
 * Drives each frame through a fixed sequence on the thread that built it: clocks, input and
 * operations, then the owed physics steps, updates, routines, animation and drawing. Queued starts
 * run between these phases, and posted work is drained at three points. Queued destructions are
 * flushed after drawing, and once more when the world stops.
 */
namespace Engine;

/// <summary>Everything that a running world holds, and the order of its frame.</summary>
internal sealed class WorldState
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the host's context
    /// before Context takes its place; Stop puts it back.
    /// </summary>
    private readonly SynchronizationContext? _hostContext = SynchronizationContext.Current;
    private readonly Action _physicsStep;

    public WorldState()
    {
        _physicsStep = RunPhysicsStep;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    public Thread MainThread { get; } = Thread.CurrentThread;
    public MainThreadContext Context { get; } = new();
    public SystemList Systems { get; } = new();
    public Queue<Component> PendingStarts { get; } = new();
    /// <summary>
    /// The frame indexes this by the enum's number, so the order here must match the values of
    /// Callback.
    /// </summary>
    public CallbackList[] Recurring { get; } = [new(Callback.PhysicsStep), new(Callback.Update), new(Callback.LateUpdate)];
    public RoutineRunner Routines { get; } = new();
    public List<Operation> Operations { get; } = [];
    public DestructionQueue Destructions { get; } = new();

    public static void Broadcast(Callback callback)
    {
        foreach (Component component in SceneObject.FindAll<Component>())
        {
            component.Call(callback);
        }
    }

    public void RunFrame(float elapsed)
    {
        Time.BeginFrame(elapsed);
        Input.BeginFrame();
        Systems.Run(static system => system.OnInput());
        Context.Drain();
        AdvanceOperations();

        RunStarts();
        Time.RunPhysicsSteps(_physicsStep);
        Recurring[(int)Callback.Update].Run();

        RunStarts();
        Routines.Advance();
        Systems.Run(static system => system.OnTweens());
        Context.Drain();

        RunStarts();
        Systems.Run(static system => system.OnAnimate());
        Recurring[(int)Callback.LateUpdate].Run();
        Systems.Run(static system => system.OnInverseKinematics());
        Systems.Run(static system => system.OnLayout());
        Systems.Run(static system => system.OnDraw());

        Routines.AdvanceAtEndOfFrame();
        Context.Drain();
        Destructions.Flush();
        SettingsStore.SaveIfDue();
    }

    public void Stop()
    {
        Broadcast(Callback.Quit);
        Destructions.Flush();
        Scenes.DestroyEverything();
        Systems.StopAll();
        SettingsStore.SaveAndWait();
        SynchronizationContext.SetSynchronizationContext(_hostContext);
    }

    private void RunPhysicsStep()
    {
        Recurring[(int)Callback.PhysicsStep].Run();
        Systems.Run(static system => system.OnPhysicsStep());
        Systems.Run(static system => system.OnContacts());
        RunStarts();
    }

    private void RunStarts()
    {
        // The queue is read until it is empty, so a component queued by another's start is started
        // in this same pass.
        while (PendingStarts.TryDequeue(out Component? component))
        {
            component.StartIfDue();
        }
    }

    private void AdvanceOperations()
    {
        // The count is taken once, so an operation added during Advance waits for the next frame.
        // Removal comes after the loop, which keeps the indices valid.
        for (int i = 0, count = Operations.Count; i < count; i++)
        {
            Operations[i].Advance();
        }

        Operations.RemoveAll(static operation => operation.IsDone);
    }
}
