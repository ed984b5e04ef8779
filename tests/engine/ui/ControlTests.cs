/*
 * Checks buttons, toggles, sliders and scroll views by playing pointer events at screen positions
 * and reading the state that results. `Play` runs a frame before the events so that new controls
 * are in place, and one after to deliver them. A press can stay held from one `Play` to the next,
 * and `StepSeconds` gives animations, coasting and springs time to run.
 */
using Engine.UI;

namespace Tesk.Tests.Interface;

public class ControlTests : InterfaceTest
{
    [Fact]
    public void AButtonClicksOnlyForAWholePrimaryPressWhileUsable()
    {
        RectangleTransform box = Box(0, 0, 100, 100);
        int clicks = 0;
        box.Object.Add<Button>().Clicked += () => clicks++;
        CanvasGroup group = Canvas.Object.Add<CanvasGroup>();

        // None of these may click: a release outside the box, the secondary button, and a press
        // while the group is not interactable.
        Play(Down(50, 50), Up(500, 50));
        Play(InputEvent.Down(new Vector2(50), PointerButton.Secondary), InputEvent.Up(new Vector2(50), PointerButton.Secondary));
        group.Interactable = false;
        Click(50, 50);
        Assert.Equal(0, clicks);

        // At the very edge, which the shrinking press must not give up.
        group.Interactable = true;
        Play(Down(1, 1));
        // The press animation needs time to shrink the box before the release is tried.
        StepSeconds(1);
        Assert.True(box.DrawnScale < 1f);
        // The pointer leaves after the release, so neither the pressed nor the hovered look may
        // remain.
        Play(Up(1, 1), Move(500, 500));
        StepSeconds(1);
        Assert.Equal((1, 1f, Color.White), (clicks, box.DrawnScale, box.Require<Image>().Tint));
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        ToggleGroup group = Canvas.Object.Add<ToggleGroup>();
        Toggle first = Box(0, 0, 100, 100).Object.Add<Toggle>(toggle => (toggle.Group, toggle.IsOn) = (group, true));
        Toggle second = Box(100, 0, 100, 100).Object.Add<Toggle>(toggle => toggle.Group = group);
        List<bool> changes = [];
        // The handler is attached after `first` was switched on, so only later changes are
        // recorded. The first click turns `first` off, and the second must not turn `second` off.
        first.Changed += changes.Add;

        Click(150, 50);
        Click(150, 50);
        Assert.Same(second, group.Chosen);
        Assert.Equal([false], changes);
    }

    [Fact]
    public void ASliderJumpsToAPressButNotWhenItsHandleIsTaken()
    {
        RectangleTransform track = Box(100, 0, 200, 20);
        RectangleTransform fill = Box(0, 0, 0, 0, track).Stretch(), handle = Box(-10, 0, 20, 20, track);
        Slider slider = track.Object.Add<Slider>(added => (added.Fill, added.Handle, added.Maximum) = (fill, handle, 100));

        Click(150, 10);
        // The track starts at 100 and is 200 wide, so a press at 150 gives a quarter: value 25 and
        // a fill 50 wide.
        Near(new Rect(100, 0, 50, 20), OnScreen(fill));
        // The handle now spans 140 to 160. Taking it at 158 keeps the value, and 2 pixels of 200
        // add 1, giving 26; a jump to the pointer would give 30.
        Play(Down(158, 10), Move(160, 10));
        Assert.Equal(26, slider.Value, 0.01);
        Play(Move(900, 300));
        Assert.Equal(100, slider.Value);
    }

    [Fact]
    public void ScrollingTakesThePressFromARowThenCoastsAndSpringsBack()
    {
        ScrollView view = List();
        int clicks = 0;
        view.Content!.Object.Add<Button>().Clicked += () => clicks++;

        // The first 10 pixels only turn the press into a drag. The content follows from there: 130
        // - 30 = 100.
        Play(Down(50, 20), Move(50, 30), Move(50, 130));
        Near(new Vector2(0, 100), view.Content.AnchoredPosition);
        Input.Enqueue(Up(50, 130));
        StepSeconds(0.1f);
        Assert.True(view.Content.AnchoredPosition.Y > 110);
        Assert.Equal(0, clicks);

        view.ScrollPosition = Vector2.One;
        // The content starts at its top end, so pulling down 100 pixels overshoots it. Resistance
        // lets only 10 to 60 of them through, and the release springs it back.
        Play(Down(50, 190), Move(50, 180), Move(50, 80));
        Assert.InRange(view.Content.AnchoredPosition.Y, -60, -10);
        Play(Up(50, 80));
        StepSeconds(2);
        Near(Vector2.Zero, view.Content.AnchoredPosition);
    }

    [Fact]
    public void TheWheelAndTheBarMoveTheSameContent()
    {
        RectangleTransform track = Box(300, 0, 20, 200), handle = Box(0, 0, 0, 0, track).Stretch();
        ScrollView view = List(track.Object.Add<ScrollBar>(bar => (bar.Handle, bar.Direction) = (handle, Axis.Vertical)));

        Play(InputEvent.Wheel(new Vector2(50), new Vector2(0, -100)));
        // Content of 1000 in a window of 200 can scroll 800, where the wheel is stopped. The
        // handle takes the same share of the track: 200 × 200 / 1000 = 40.
        Near(new Vector2(0, 800), view.Content!.AnchoredPosition);
        Near(new Rect(300, 0, 20, 40), OnScreen(handle));

        // The handle has 200 - 40 = 160 to travel, so moving it 80 puts the content halfway, at
        // 400.
        Play(Down(310, 10), Move(310, 90), Up(310, 90));
        Near(new Vector2(0, 400), view.Content.AnchoredPosition);

        // Content shorter than the window has nothing to scroll, so it returns to zero and the bar
        // hides.
        view.Content.SetSize(Axis.Vertical, 150);
        StepSeconds(2);
        Near(Vector2.Zero, view.Content.AnchoredPosition);
        Assert.False(track.Object.ActiveSelf);
    }

    private ScrollView List(ScrollBar? bar = null)
    {
        RectangleTransform window = Box(0, 0, 100, 200);
        window.Object.Add<Mask>();
        // Pinned to the window's upper left, the content reaches down past it, and a positive Y
        // scrolls towards its end.
        RectangleTransform content = Box(0, 0, 0, 0, window).Pin(Vector2.UnitY, default, new Vector2(100, 1000));
        return window.Object.Add<ScrollView>(view => (view.Content, view.VerticalBar) = (content, bar));
    }
}
