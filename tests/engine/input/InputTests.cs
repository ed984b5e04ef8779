/*
 * Feeds made-up pointer and key events to Input and checks what a frame can then ask of it. Feed
 * queues events and steps once, so all events of one call fall into the same frame, and the next
 * step clears them.
 */
namespace Tesk.Tests.Inputs;

public sealed class InputTests : WorldTest
{
    [Fact]
    public void AClickShorterThanAFrameCountsOnce()
    {
        InputEvent[] click = [InputEvent.Down(new(1, 2)), InputEvent.Up(new(3, 4))];
        Feed(click);
        // Pressed and released both hold although the button is already up, so a quick tap is not
        // lost.
        Assert.Equal((true, false, true), (Input.WasPressed(), Input.IsHeld(), Input.WasReleased()));
        Assert.Equal(click, Input.Events.ToArray());

        Step();
        Assert.Equal((false, false, 0), (Input.WasPressed(), Input.WasReleased(), Input.Events.Length));
        Assert.Equal(0, AllocatedBy(10));
    }

    [Fact]
    public void OnlyTheFirstFingerIsThePrimaryButton()
    {
        Feed(InputEvent.Down(new(10, 10), pointerId: 0), InputEvent.Down(new(50, 50), pointerId: 1));
        Feed(InputEvent.Move(new(12, 10), pointerId: 0), InputEvent.Up(new(50, 50), pointerId: 1));
        // The second finger's rise is no release of the button, and the position follows the first
        // finger.
        Assert.Equal((true, false, new Vector2(12, 10)), (Input.IsHeld(), Input.WasReleased(), Input.PointerPosition));
        Touch[] touches = [new(0, TouchPhase.Moved, new(12, 10), new(2, 0)), new(1, TouchPhase.Ended, new(50, 50), default)];
        Assert.Equal(touches, Input.Touches.ToArray());

        Feed(new InputEvent(InputKind.PointerCancel) { PointerId = 0 });
        Assert.False(Input.IsHeld());
        // The second finger ended a frame earlier and is no longer listed.
        Assert.Equal(TouchPhase.Canceled, Assert.Single(Input.Touches.ToArray()).Phase);
    }

    /// <summary>
    /// Keys pass if either switch is on, but polling answers only developers, and not while text is
    /// being edited.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, false)]
    [InlineData(0, true, 2, false)]
    [InlineData(1, false, 2, true)]
    [InlineData(1, true, 2, false)]
    public void KeysReachOnlyTextFieldsAndDevelopers(int developing, bool editing, int events, bool polled)
    {
        SettingsStore.SetInt("!ENABLE_DEV_DEBUG", developing);
        Input.IsEditingText = editing;
        Feed(InputEvent.KeyDown(Key.X), InputEvent.KeyUp(Key.X));
        Assert.Equal((events, polled, polled), (Input.Events.Length, Input.WasPressed(Key.X), Input.WasReleased(Key.X)));
    }

    private void Feed(params InputEvent[] events)
    {
        Array.ForEach(events, happened => Input.Enqueue(happened));
        Step();
    }
}
