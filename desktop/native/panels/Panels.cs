using Engine.UI;

namespace Tesk.Desktop;

/// <summary>What a phone's system would draw over the game, drawn in the window from built-in templates.</summary>
internal static class Panels
{
    public const float ShortToastSeconds = 2f;
    public const float LongToastSeconds = 3.5f;

    private const string ToastName = "toast";
    private const float ToastMargin = 36f;
    private const float WidestToast = 900f;

    /// <summary>A fresh copy of a panel, on a canvas of its own, that outlasts the game's scenes.</summary>
    public static Transform Open(string name)
    {
        Template template = BuiltIn.Load<Template>($"native/{name}")
            ?? throw new InvalidOperationException($"The panel {name} is not built in.");
        SceneObject panel = template.Instantiate(null, copy => copy.Name = $"_native_{name}");
        panel.KeepAcrossScenes();
        return panel.Transform;
    }

    /// <summary>Takes a panel off the screen at once, so that it cannot be pressed twice.</summary>
    public static void Close(Transform? panel)
    {
        if (panel.IsAlive())
        {
            panel.Object.SetActive(false);
            panel.Object.Destroy();
        }
    }

    public static void Toast(string text, float seconds = LongToastSeconds)
    {
        Log.Info($"[Native] {text}");
        Close(SceneObject.Find($"_native_{ToastName}")?.Transform);
        Transform toast = Open(ToastName);
        Text label = toast.Part<Text>("plate/text");
        RectangleTransform plate = toast.Part<RectangleTransform>("plate");
        label.Value = text;
        plate.Size = plate.Size.WithX(Math.Min(label.MeasureWidth(text) + 2f * ToastMargin, WidestToast));
        Tween.After(seconds, () => Close(toast)).Unscaled().BoundTo(toast);
    }

    public static void NotConnected(string service) => Toast($"{service} is not connected in this version.");
}
