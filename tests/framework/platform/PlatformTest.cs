using Engine.UI;
using Tesk.Desktop;

namespace Tesk.Tests.Native;

/// <summary>A world with the facade on one side of the bridge and the desktop on the other.</summary>
public abstract class PlatformTest : WorldTest
{
    protected override string BuiltInPath => BuiltContent.Default.BuiltIn;
    protected ScriptedWebServer Web { get; } = new();

    /// <summary>What <see cref="Hear"/> has been given.</summary>
    protected List<string?> Heard { get; } = [];

    public override void Dispose()
    {
        Web.Dispose();
        base.Dispose();
    }

    protected static T Service<T>() where T : class => SceneObject.Find(Platform.ServicesName)!.Require<T>();

    protected static Transform? Panel(string name) => SceneObject.Find($"_native_{name}")?.Transform;

    protected DesktopNative Start(params string[] settings)
    {
        foreach (string[] setting in settings.Select(pair => pair.Split('=', 2)))
        {
            BuildSettings[setting[0]] = setting[1];
        }

        BuildSettings.TryAdd("locale", "en_US");
        BuiltContent.RegisterTypes();
        DesktopNative native = DesktopNative.Install();
        OnNativeInstalled();
        new SceneObject("Setup").Add<Platform>().Initialize();
        return native;
    }

    /// <summary>Runs between the native side's arrival and the facade's, which fetches the native singletons.</summary>
    protected virtual void OnNativeInstalled()
    {
    }

    protected void Hear(string? text) => Heard.Add(text);

    /// <summary>Makes a request and waits for its one answer.</summary>
    protected string? Ask(Action<Action<string?>> request)
    {
        Heard.Clear();
        request(Hear);
        StepUntil(() => Heard.Count > 0);
        return Assert.Single(Heard);
    }

    protected void Answer(string message, string text)
    {
        NativeBridge.Current.Post(Platform.ServicesName, message, text);
        Step();
    }

    protected void Click(Transform element)
    {
        Step();
        var rectangle = (RectangleTransform)element;
        Vector2 middle = rectangle.LocalToScreen(rectangle.Rect.Center, null);
        Input.Enqueue(InputEvent.Down(middle));
        Input.Enqueue(InputEvent.Up(middle));
        Step(2);
    }
}
