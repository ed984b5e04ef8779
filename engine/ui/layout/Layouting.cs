namespace Engine.UI;

/// <summary>Measures elements and runs layouts. Widths are settled from the top down first, and then heights.</summary>
public static class Layouting
{
    /// <summary>A layout can resize a stretched child that holds another; each such step takes a pass.</summary>
    private const int MaxPasses = 8;

    /// <summary>What an object asks for: for each figure, the largest answer of the highest priority that gives one.</summary>
    public static LayoutSize Measure(RectangleTransform rectangle, Axis axis)
    {
        Answer minimum = new(), preferred = new(), flexible = new();
        foreach (Component component in rectangle.Object.Components)
        {
            if (component is ILayoutElement element && component.Enabled)
            {
                LayoutSize size = element.Measure(axis);
                minimum.Offer(size.Minimum, element.LayoutPriority);
                preferred.Offer(size.Preferred, element.LayoutPriority);
                flexible.Offer(size.Flexible, element.LayoutPriority);
            }
        }

        return new LayoutSize(minimum.Value, MathF.Max(minimum.Value, preferred.Value), flexible.Value);
    }

    /// <summary>Lays out a whole tree at once, dormant or not, for code that cannot wait for the frame's layout.</summary>
    public static void RebuildNow(RectangleTransform root) =>
        Settle(root.Object.GetAllInChildren<LayoutController>().FindAll(controller => controller.Enabled));

    internal static void Settle(List<LayoutController> controllers)
    {
        bool changed = true;
        for (int pass = 0; changed && pass < MaxPasses; pass++)
        {
            changed = false;
            for (int i = 0; i < controllers.Count; i++)
            {
                if (controllers[i].Transform is RectangleTransform rectangle && controllers[i].IsStale())
                {
                    Log.Guard(static top => Rebuild(top), TopOfLayout(rectangle));
                    controllers[i].Remember();
                    changed = true;
                }
            }
        }
    }

    private static RectangleTransform TopOfLayout(RectangleTransform rectangle) =>
        rectangle.Parent is RectangleTransform parent && parent.Get<LayoutGroup>() is { Enabled: true }
            ? TopOfLayout(parent)
            : rectangle;

    private static void Rebuild(RectangleTransform top)
    {
        Visit(top, static controller => controller.Arrange(Axis.Horizontal));
        Visit(top, static controller => controller.Arrange(Axis.Vertical));
        Visit(top, static controller => controller.Remember());
    }

    /// <summary>An object sizes itself before it shares its size out among its children.</summary>
    private static void Visit(Transform node, Action<LayoutController> action)
    {
        if (node.Get<FitToContent>() is { Enabled: true } fit)
        {
            action(fit);
        }

        if (node.Get<LayoutGroup>() is not { Enabled: true } group)
        {
            return;
        }

        action(group);
        foreach (Transform child in node.Children)
        {
            if (child is RectangleTransform && child.Object.ActiveSelf)
            {
                Visit(child, action);
            }
        }
    }

    private struct Answer()
    {
        private int _priority = int.MinValue;

        public float Value { get; private set; }

        public void Offer(float value, int priority)
        {
            if (value >= 0f && priority >= _priority)
            {
                Value = priority > _priority ? value : MathF.Max(Value, value);
                _priority = priority;
            }
        }
    }
}
