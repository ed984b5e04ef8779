/*
 * Builds a screen from the kit's controls, saves it as a bundle, loads it back and works it with
 * clicks and typed text. What is tested is therefore the instantiated copy, not the objects that
 * were authored.
 */
using Engine.UI;
using Tesk.Content.Kit;
using Tesk.Tests.Interface;

namespace Tesk.Tests.Content;

public sealed class InterfaceKitTests : InterfaceTest
{
    [Fact]
    public void AScreenOfTheKitWorksAfterTheJourneyThroughABundle()
    {
        string file = Path.Combine(Folder, "screen");
        using (Dormant.Scope())
        {
            Canvas authored = Elements.NewCanvas("screen");
            Image panel = authored.AddDialog("dialog", "Settings");
            panel.AddSwitch("switch").At(-200, 80);
            panel.AddSlider("slider", Hue.Green).At(80, 80);
            panel.AddInputField("name", "Your name", 200).At(-150, 0);
            panel.AddDropdown("language", ["English", "ไทย", "日本語"], 200).At(150, 0);
            panel.AddButton("ok", "OK", Hue.Green, icon: Icon.Check).At(-150, -120);
            new BundleWriter("screen").Add(authored.Object).Save(file);
        }

        SceneObject screen = Bundle.LoadFile(file)!.Load<Template>("screen")!.Instantiate();
        int clicks = 0;
        screen.GetInChildren<Button>()!.Clicked += () => clicks++;

        Tap(screen.GetInChildren<Button>()!);
        Assert.Equal(1, clicks);
        Assert.True(Tap(screen.GetInChildren<Toggle>()!).IsOn);
        // A tap hits the middle of the slider, which has to give half of its range.
        Assert.Equal(0.5f, Tap(screen.GetInChildren<Slider>()!).Value, 0.01f);

        InputField name = Tap(screen.GetInChildren<InputField>()!);
        Play(InputEvent.Typed("<b>é"));
        // Four glyphs for four typed characters: the "<b>" must show as text and not vanish as a
        // tag.
        Assert.Equal(4, name.Label!.Arranged.Glyphs.Length);

        Dropdown language = Tap(screen.GetInChildren<Dropdown>()!);
        Tap(language.Object.GetAllInChildren<Toggle>()[2]);
        Assert.Equal("日本語", language.Caption!.Value);
    }

    /// <summary>
    /// Steps once before it reads the position, so that a frame has passed since the last change,
    /// and returns the control for chained assertions.
    /// </summary>
    private T Tap<T>(T control) where T : Control
    {
        Step();
        Vector2 middle = OnScreen(control.Rectangle).Center;
        Click(middle.X, middle.Y);
        return control;
    }
}
