/*
 * Drives a text field and a dropdown with simulated clicks, keys and typed text, then checks their
 * values and whether an edit still runs. The controls are built from boxes in screen coordinates
 * with y pointing up, so click positions follow from box sizes. Caret and selection carry over
 * from one Play call to the next.
 */
using Engine.UI;

namespace Tesk.Tests.Interface;

public class TextControlTests : InterfaceTest
{
    [Fact]
    public void AFieldEditsWholeCharactersWithinItsLimit()
    {
        InputField field = Field();
        field.CharacterLimit = 5;
        string? submitted = null;
        field.Submitted += value => submitted = value;
        Click(50, 20);

        // Six UTF-16 units but four whole characters, so the limit of 5 lets all of it in. Left
        // passes z, then Backspace takes e together with its accent.
        Play(InputEvent.Typed("a😀e\u0301z"), InputEvent.KeyDown(Key.Left), InputEvent.KeyDown(Key.Backspace));
        Assert.Equal("a😀z", field.Label!.Value);

        // Shift+Left selects the emoji and the paste replaces it: the line break is dropped, and
        // beside a and z only 123 fits.
        Input.Clipboard.Text = "1\n2345";
        Play(InputEvent.KeyDown(Key.Left, KeyModifiers.Shift), InputEvent.KeyDown(Key.V, KeyModifiers.Control));
        Play(InputEvent.KeyDown(Key.Enter));
        Assert.Equal("a123z", submitted);
        Assert.False(Input.IsEditingText);
    }

    [Fact]
    public void AClickPlacesTheCaretAndEscapeOrHidingEndsTheEdit()
    {
        InputField field = Field();
        field.Value = "port";
        Click(field.Label!.MeasureWidth("po"), 20);
        Play(InputEvent.Typed("-"));
        Assert.Equal("po-rt", field.Value);

        Play(InputEvent.KeyDown(Key.Escape));
        Assert.Equal("port", field.Value);

        field.BeginEdit();
        field.Object.SetActive(false);
        Assert.False(Input.IsEditingText);
    }

    /// <summary>
    /// Rows are 30 high. From 400 the list hangs down, so row two centres on 400 - 45 = 355; from
    /// 10 it must open upwards from the box's top, on 40 + 90 - 45 = 85.
    /// </summary>
    [Theory]
    [InlineData(400, 355)]
    [InlineData(10, 85)]
    public void ADropdownOpensWhereThereIsRoomAndOverEverything(float y, float secondRowY)
    {
        RectangleTransform box = Box(0, y, 200, 30), list = Box(0, -200, 200, 200, box);
        RectangleTransform content = Box(0, 0, 0, 0, list).Pin(Vector2.UnitY, default, new Vector2(200, 0));
        Box(0, 0, 200, 30, content).Object.Add<Toggle>();
        list.Object.Add<ScrollView>().Content = content;
        list.Object.SetActive(false);
        Text caption = RectangleTransform.Create("caption", box).Stretch().Object.Add<Text>();
        Dropdown dropdown = box.Object.Add<Dropdown>(added => (added.ListPattern, added.Caption) = (list, caption));
        dropdown.SetOptions(["red", "green", "blue"]);
        // Created last and lying over the second row, so the click there proves that the open list
        // comes first.
        Box(0, secondRowY - 10, 200, 20);

        Click(50, y + 10);
        Click(50, secondRowY);
        Assert.Equal((1, "green", false), (dropdown.Value, caption.Value, dropdown.IsOpen));

        Click(50, y + 10);
        Click(1200, 700);
        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
    }

    private InputField Field()
    {
        RectangleTransform box = Box(0, 0, 300, 40);
        Text label = RectangleTransform.Create("label", box).Stretch().Object.Add<Text>();
        return box.Object.Add<InputField>(field => field.Label = label);
    }
}
