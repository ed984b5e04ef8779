/*
 * Gives interface tests a black scene with a camera and a canvas, plus helpers to place boxes,
 * feed input and check colours. The constructor steps once before it defines the script shortcuts
 * V2, UI and box, which derived tests use in their own scripts.
 */
using Engine.UI;

namespace Tesk.Tests.UI;

/// <summary>A canvas of one unit a pixel over black, whose origin is the middle of the picture.</summary>
public abstract class ScriptedCanvasTest : ScriptedSceneTest
{
    protected static readonly Color Red = new(1f, 0f, 0f), Green = new(0f, 1f, 0f), Blue = new(0f, 0f, 1f);

    protected ScriptedCanvasTest()
    {
        new SceneObject("Camera").Add<Camera>(camera => (camera.Clear, camera.Background) = (CameraClear.Color, Color.Black));
        Root = RectangleTransform.Create("Canvas");
        Root.Object.Add<Canvas>();
        Step();
        Run("V2 = Engine.Vector2 UI = Tesk.UI function box(name) return Engine.SceneObject.Find(name).Transform end");
    }

    protected RectangleTransform Root { get; }

    /// <summary>
    /// Moves the origin from the middle to the corner: (0, 0) becomes half the width and half the
    /// height.
    /// </summary>
    protected static Vector2 OnScreen(float x, float y) => new(Width / 2f + x, Height / 2f + y);

    /// <summary>
    /// Turns canvas units into fractions of the picture, so x = 0 becomes 0.5.
    /// </summary>
    protected static void AssertAt(Color expected, Texture picture, float x, float y, float tolerance = 0.04f) =>
        AssertColor(expected, picture, 0.5f + x / Width, 0.5f + y / Height, tolerance);

    /// <summary>
    /// The position is that of the box's middle, measured from the middle of its parent.
    /// </summary>
    protected SceneObject Box(
        string name, float x = 0f, float y = 0f, float width = 100f, float height = 100f, Transform? parent = null) =>
        RectangleTransform.Create(name, parent ?? Root)
            .Pin(new Vector2(0.5f), new Vector2(x, y), new Vector2(width, height)).Object;

    /// <summary>
    /// A frame passes after each event, so a press and its release are never handled together.
    /// </summary>
    protected void Feed(params InputEvent[] events)
    {
        foreach (InputEvent input in events)
        {
            Input.Enqueue(input);
            Step();
        }
    }
}
