/*
 * Checks how pointer events find their target and in what order they are told. `Listen` puts a
 * `Listener` on a box, which writes the box's name and the event to `_heard`, and the gesture
 * tests compare that log with an expected sentence. The other tests ask the raycaster or the event
 * system directly, after a step has brought the canvas up to date.
 */
using Engine.UI;

namespace Tesk.Tests.Interface;

public class PointerTests : InterfaceTest
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// Joined with spaces, the log shows a missing, extra or misplaced event in one comparison.
    /// </summary>
    private string Heard => string.Join(' ', _heard);

    /// <summary>
    /// A move of 4 pixels is still a click, while one of 6 is a drag. A release over the pressed
    /// box clicks even after a drag, but one over another box only drops there; up and end still go
    /// to the box that was pressed.
    /// </summary>
    [Theory]
    [InlineData(54, "a.enter a.down a.up a.click")]
    [InlineData(56, "a.enter a.down a.begin a.drag a.up a.click a.drop a.end")]
    [InlineData(250, "a.enter a.down a.exit b.enter a.begin a.drag a.up b.drop a.end")]
    public void AGestureWithinOneFrameIsHeardInOrder(float releaseX, string expected)
    {
        // The inner box has no listener and lies on top, so what it is hit with must be passed up
        // to "a".
        Box(0, 0, 100, 100, Listen(Box(0, 0, 100, 100, name: "a")));
        Listen(Box(200, 0, 100, 100, name: "b"));

        Play(Down(50, 50), Move(releaseX, 50), Up(releaseX, 50));
        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void ACancelledTouchEndsWithoutClickOrDropAndLeavesOtherFingersAlone()
    {
        Listen(Box(0, 0, 100, 100, name: "a"));
        Listen(Box(200, 0, 100, 100, name: "b"));
        Vector2 onA = new(20), onB = new(250, 50);
        // Finger 0 is already dragging on "a" when finger 1 presses "b". Clearing the log leaves
        // only what the cancel and the release cause.
        Play(InputEvent.Down(onA, pointerId: 0), InputEvent.Move(onA * 2, 0), InputEvent.Down(onB, pointerId: 1));
        _heard.Clear();

        Play(new InputEvent(InputKind.PointerCancel) { PointerId = 0, Position = onA * 2 }, InputEvent.Up(onB, pointerId: 1));
        Assert.Equal("a.cancel a.up a.end a.exit b.up b.click b.exit", Heard);
        // Neither finger is down any more, so no touch hovers over the interface.
        Assert.False(EventSystem.IsPointerOverInterface);
    }

    [Fact]
    public void APressThatClosesItsPanelStillCountsAsOverTheInterface()
    {
        RectangleTransform panel = Box(0, 0, 100, 100);
        panel.Object.Add<Button>().Clicked += () => panel.Object.SetActive(false);

        // The click closes the panel, so the later move hits nothing. The answer must still hold
        // for this frame, or the game would take the same press for its own, and lapse with the
        // next.
        Play(Down(50, 50), Up(50, 50), Move(51, 50));
        Assert.True(EventSystem.IsPointerOverInterface);
        Step();
        Assert.False(EventSystem.IsPointerOverInterface);
    }

    [Fact]
    public void HitsRespectOrderMasksGroupsAndScale()
    {
        RectangleTransform mask = Box(0, 0, 100, 100, name: "mask");
        mask.Object.Add<Mask>();
        RectangleTransform inner = Box(50, 0, 200, 100, mask, "inner");
        RectangleTransform cover = Box(0, 0, 300, 100, name: "cover");
        Assert.Equal("cover", HitAt(70));
        // Hits are listed from front to back, and the later sibling is in front.
        Assert.Equal(["cover", "inner", "mask"], GraphicRaycaster.RaycastAll(new Vector2(70, 50)).Select(hit => hit.Name));

        // A box scaled to zero covers nothing. At 70 the inner box shows through, but at 150 it
        // lies outside the mask, which ends at 100.
        cover.LocalScale = Vector3.Zero;
        Assert.Equal(("inner", null), (HitAt(70), HitAt(150)));

        cover.LocalScale = Vector3.One;
        // With its own sorting the inner box rises above the cover and is no longer cut by the
        // mask, so 150 now hits it.
        inner.Object.Add<Canvas>(nested => (nested.OwnSorting, nested.SortingOrder) = (true, 1));
        Assert.Equal("inner", HitAt(150));

        // The group on the mask still governs the inner box, despite its own canvas.
        mask.Object.Add<CanvasGroup>().ReceivesPointer = false;
        Assert.Equal("cover", HitAt(70));

        string? HitAt(float x)
        {
            Step();
            return GraphicRaycaster.Raycast(new Vector2(x, 50))?.Name;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACameraCanvasIsHitWhereItShows(bool orthographic)
    {
        Camera camera = new SceneObject("camera").Add<Camera>(added => added.IsOrthographic = orthographic);
        Canvas.Camera = camera;
        RectangleTransform box = Box(1000, 600, 100, 50);
        // The camera is turned after the box is placed, so the canvas must follow it. The box ends
        // at 1100, and the two rays pass 2 pixels inside and outside that edge.
        camera.Transform.SetPose(new Vector3(3, 20, -8), Quaternion.Euler(40, 70, 0));
        Step();

        Assert.NotNull(GraphicRaycaster.Raycast(new Vector2(1098, 648)));
        Assert.Null(GraphicRaycaster.Raycast(new Vector2(1102, 648)));
        Assert.True(box.TryScreenToLocal(new Vector2(1030, 610), camera, out Vector2 local));
        Near(new Vector2(30, 10), local);
    }

    private RectangleTransform Listen(RectangleTransform box)
    {
        // The box is returned so that calls can be nested as a parent. The name is read when an
        // event comes.
        box.Object.Add<Listener>().Hear = what => _heard.Add($"{box.Name}.{what}");
        return box;
    }

    private sealed class Listener : Component,
        IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit, IBeginDrag, IDrag, IEndDrag, IDrop, ICancel
    {
        /// <summary>
        /// Has no default: `Listen` sets it right after adding the component, before any event can
        /// arrive.
        /// </summary>
        public Action<string> Hear { get; set; } = null!;

        public void OnPointerDown(PointerEvent pointer) => Hear("down");
        public void OnPointerUp(PointerEvent pointer) => Hear("up");
        public void OnPointerClick(PointerEvent pointer) => Hear("click");
        public void OnPointerEnter(PointerEvent pointer) => Hear("enter");
        public void OnPointerExit(PointerEvent pointer) => Hear("exit");
        public void OnBeginDrag(PointerEvent pointer) => Hear("begin");
        public void OnDrag(PointerEvent pointer) => Hear("drag");
        public void OnEndDrag(PointerEvent pointer) => Hear("end");
        public void OnDrop(PointerEvent pointer) => Hear("drop");
        public void OnCancel(PointerEvent? pointer) => Hear("cancel");
    }
}
