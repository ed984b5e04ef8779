using Engine.UI;

namespace Tesk.Content.Kit;

/// <summary>The words that lay a screen out. Each works on any component of an element and gives it back; y runs up.</summary>
public static class Placing
{
    extension<T>(T element) where T : Component
    {
        /// <summary>Puts the element's middle at an offset from a point of its parent.</summary>
        public T At(Vector2 anchor, float x = 0f, float y = 0f)
        {
            RectangleTransform rectangle = Of(element);
            rectangle.Pin(anchor, new Vector2(x, y), rectangle.Size).Pivot = Anchor.Center;
            return element;
        }

        /// <summary>Puts the element's middle at an offset from its parent's.</summary>
        public T At(float x, float y) => element.At(Anchor.Center, x, y);

        public T Sized(float width, float height)
        {
            Of(element).Size = new Vector2(width, height);
            return element;
        }

        /// <summary>Fills the parent, less a margin on each side.</summary>
        public T Stretched(float left, float top, float right, float bottom)
        {
            Of(element).Stretch().SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
            return element;
        }

        public T Stretched(float margin = 0f) => element.Stretched(margin, margin, margin, margin);

        /// <summary>Spans the parent's width, with its middle <paramref name="y"/> above the height of an anchor.</summary>
        public T Across(Vector2 anchor, float y, float height, float margin = 0f)
        {
            Of(element).SetAnchors(anchor.WithX(0f), anchor.WithX(1f));
            Of(element).SetOffsets(new Vector2(margin, y - height * 0.5f), new Vector2(-margin, y + height * 0.5f));
            return element;
        }

        /// <summary>Lines its active children up from left to right, centred, each at its own size.</summary>
        public T AsRow(float spacing) =>
            element.With<T, HorizontalLayout>(row => (row.Spacing, row.Alignment) = (spacing, Anchor.Center));

        /// <summary>Stacks its active children from the top, centred, each at its own size.</summary>
        public T AsColumn(float spacing) =>
            element.With<T, VerticalLayout>(column => (column.Spacing, column.Alignment) = (spacing, Anchor.Top));

        /// <summary>Gives its active children equal cells, as many in a row as fit.</summary>
        public T AsGrid(float cellWidth, float cellHeight, float spacing) => element.With<T, GridLayout>(grid =>
            (grid.CellSize, grid.Spacing, grid.Alignment) =
                (new Vector2(cellWidth, cellHeight), new Vector2(spacing), Anchor.Top));

        /// <summary>Starts inactive.</summary>
        public T Hidden()
        {
            element.Object.SetActive(false);
            return element;
        }

        /// <summary>Sets whatever else needs setting without leaving the chain.</summary>
        public T With(Action<T> configure)
        {
            configure(element);
            return element;
        }
    }

    private static T With<T, TAdded>(this T element, Action<TAdded> configure)
        where T : Component
        where TAdded : Component, new()
    {
        element.Object.Add(configure);
        return element;
    }

    private static RectangleTransform Of(Component element) => (RectangleTransform)element.Transform;
}
