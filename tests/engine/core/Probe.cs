/*
 * Turns the engine's lifecycle callbacks into words handed to one delegate, so that a test can
 * check which ran and in what order.
 */
namespace Tesk.Tests.Core;

/// <summary>Reports each of its callbacks by name.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// A callback that runs while this is null goes unheard, so set it first.
    /// </summary>
    public Action<string>? Heard;

    protected override void OnCreate() => Heard?.Invoke("create");

    protected override void OnEnable() => Heard?.Invoke("enable");

    protected override void OnStart() => Heard?.Invoke("start");

    protected override void OnPhysicsStep() => Heard?.Invoke("physics");

    protected override void OnUpdate() => Heard?.Invoke("update");

    protected override void OnLateUpdate() => Heard?.Invoke("late");

    protected override void OnDisable() => Heard?.Invoke("disable");

    protected override void OnDestroy() => Heard?.Invoke("destroy");

    private void Greet(string who) => Heard?.Invoke($"hello {who}");
}
