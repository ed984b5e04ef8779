using Engine.UI;

namespace Tesk.Tests.Interface;

/// <summary>A world with an overlay canvas of one unit a pixel, and a pointer to poke it with.</summary>
public abstract class InterfaceTest : WorldTest
{
    protected InterfaceTest() => Canvas = RectangleTransform.Create("Canvas").Object.Add<Canvas>();

    protected Canvas Canvas { get; }

    protected static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    protected static void Near(Rect expected, Rect actual)
    {
        Near(expected.Min, actual.Min);
        Near(expected.Size, actual.Size);
    }

    protected static Rect OnScreen(RectangleTransform box) =>
        Rect.FromMinMax(box.LocalToScreen(box.Rect.Min, null), box.LocalToScreen(box.Rect.Max, null));

    /// <summary>A plain image, placed from its parent's lower left.</summary>
    protected RectangleTransform Box(float x, float y, float width, float height, Transform? parent = null, string name = "box")
    {
        RectangleTransform box = RectangleTransform.Create(name, parent ?? Canvas.Transform);
        box.Object.Add<Image>();
        return box.Pin(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
    }

    /// <summary>Shows the interface, then plays all the events in one frame.</summary>
    protected void Play(params InputEvent[] events)
    {
        Step();
        Array.ForEach(events, happened => Input.Enqueue(happened));
        Step();
    }

    protected void Click(float x, float y) => Play(Down(x, y), Up(x, y));

    protected static InputEvent Down(float x, float y) => InputEvent.Down(new Vector2(x, y));

    protected static InputEvent Move(float x, float y) => InputEvent.Move(new Vector2(x, y));

    protected static InputEvent Up(float x, float y) => InputEvent.Up(new Vector2(x, y));
}
