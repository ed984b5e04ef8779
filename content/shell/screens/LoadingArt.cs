using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

internal enum Edition
{
    World,
    English,
    Japanese,
}

/// <summary>The picture behind the loading screen's bars.</summary>
internal sealed class LoadingArt
{
    public SceneObject Build(string name, Edition edition, Transform? parent = null)
    {
        RectangleTransform root = RectangleTransform.Create(name, parent).Stretched();
        root.AddImage("bg", null, Hue.Blue.Light).Stretched();
        root.AddHeading("logo", $"Tesk", 120f);
        return root.Object;
    }
}
