namespace Engine.UI;

/// <summary>Finds the graphics under a screen point, as the player was last shown them: what pointer events go to.</summary>
public static class GraphicRaycaster
{
    /// <summary>The front-most graphic that takes the pointer at a screen point.</summary>
    public static Graphic? Raycast(Vector2 screenPoint) => Find(screenPoint, all: null);

    /// <summary>Every graphic that takes the pointer at a screen point, from the front back.</summary>
    public static List<Graphic> RaycastAll(Vector2 screenPoint)
    {
        List<Graphic> all = [];
        Find(screenPoint, all);
        return all;
    }

    /// <summary>The first graphic when not asked for all; it runs for each pointer in every frame, so it makes no garbage.</summary>
    private static Graphic? Find(Vector2 screenPoint, List<Graphic>? all)
    {
        IReadOnlyList<Canvas> canvases = World.System<InterfaceSystem>().Sorted;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            Canvas canvas = canvases[c];
            Camera? camera = canvas.EventCamera;
            for (int i = canvas.Shown.Count - 1; i >= 0; i--)
            {
                if (canvas.Shown[i].Graphic is { ReceivesPointer: true, IsActiveAndEnabled: true } graphic
                    && graphic.Rectangle.ContainsScreenPoint(screenPoint, camera)
                    && PassesFilters(graphic, canvas, screenPoint, camera))
                {
                    if (all is null)
                    {
                        return graphic;
                    }

                    all.Add(graphic);
                }
            }
        }

        return all is [var first, ..] ? first : null;
    }

    private static bool PassesFilters(Graphic graphic, Canvas canvas, Vector2 screenPoint, Camera? camera)
    {
        bool insideCanvas = true;
        for (Transform? node = graphic.Transform; node is not null; node = node.Parent)
        {
            foreach (Component component in node.Object.Components)
            {
                if (component is IHitFilter filter && component.Enabled && (insideCanvas || filter is CanvasGroup)
                    && !filter.AllowsHit(screenPoint, camera))
                {
                    return false;
                }
            }

            insideCanvas &= node != canvas.Transform;
        }

        return true;
    }
}
