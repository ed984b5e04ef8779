using Engine.UI;

namespace Tesk;

/// <summary>How the shell's screens reach into the object trees that come with the content.</summary>
public static class ContentParts
{
    /// <summary>The component at the end of a path that the content must supply.</summary>
    public static T Part<T>(this Transform root, string path) where T : class => root.Require(path).Require<T>();

    /// <summary>Makes <paramref name="action"/> the only listener of the button at that path; false when there is none.</summary>
    public static bool Wire(this Transform root, string path, Action action)
    {
        Button? button = root.Find(path)?.Get<Button>();
        button?.Wire(action);
        return button is not null;
    }

    public static void Wire(this Button button, Action action)
    {
        button.ClearListeners();
        button.Clicked += action;
    }
}
