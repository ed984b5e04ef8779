namespace Tesk;

/// <summary>Tells the native side when the app starts, pauses, resumes and quits.</summary>
public sealed class LifecycleService : Component
{
    public const string ClassName = "com.brackwell.framework.ApplicationLifecycle";

    private NativeObject? Class => field ??= AndroidUtils.GetClass(ClassName);

    protected override void OnStart() => Class?.Call("enableDebug", false);

    protected override void OnPause(bool paused) => Class?.Call(paused ? "onApplicationPause" : "onApplicationResume");

    protected override void OnQuit() => Class?.Call("onApplicationQuit");
}
