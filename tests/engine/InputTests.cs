/*
 * Sends pointer, key and clipboard input through the stage and checks which node reacts. The tests
 * build their nodes on the stage of StageTest, and those on text fields click the field first so
 * that it takes the keys.
 */
namespace Wicketfold.Engine.Tests;

public class InputTests : StageTest
{
    private static readonly Vector2 Middle = Stage.Canvas.Center;

    [Fact]
    public void Only_the_foremost_reachable_button_is_clicked()
    {
        List<string> clicks = [];
        Add(new Button("behind", () => clicks.Add("behind")));
        // Turned by 90 degrees, the button covers 20 across and 400 down. So the click 150 below
        // the centre hits it, and the one 150 to the right goes past it to the button behind.
        var front = Add(new Button("front", () => clicks.Add("front")) { Size = new(400, 20), Rotation = 90 });
        Click(Middle + new Vector2(0, 150));
        Click(Middle + new Vector2(150, 0));
        // A disabled button still stops the pointer: the third click reaches neither button, and
        // the list stays at two entries.
        front.Interactable = false;
        Click(Middle);
        Assert.Equal(["front", "behind"], clicks);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_with_inertia_and_clicks_nothing()
    {
        var clicks = 0;
        var rows = Enumerable.Range(0, 40).Select(_ => new Button("row", () => clicks++) { Height = 100 });
        var list = Add(new ScrollView(new Column { Children = [.. rows] }) { Size = new(500) });
        Stage.Input.PointerDown(Middle);
        for (var step = 1; step <= 10; step++)
        {
            // Twenty units in each hundredth of a second make a drag of 2000 units per second,
            // which the list must carry on after release.
            Stage.Input.PointerMove(Middle - new Vector2(0, step * 20));
            Pass(0.01f);
        }

        Stage.Input.PointerUp(Middle - new Vector2(0, 200));
        var released = list.Offset;
        Pass(3);
        Assert.InRange(list.Offset, released + 100, list.MaxOffset);

        // The view reaches 250 below the centre, so this point lies on rows that are cut off and
        // must not be clickable.
        Click(Middle + new Vector2(0, 400));
        Assert.Equal(0, clicks);
        Click(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_field_edits_whole_letters_and_keeps_to_its_length()
    {
        var field = Add(new TextField("name", new TextStyle(40, Color.White), "") { MaxLength = 6 });
        Click(Middle);
        // The middle letter is a consonant with a vowel sign, two characters that one Backspace
        // must remove together. That leaves "ab" with the cursor between; the paste loses its line
        // break and is cut to the four letters that still fit.
        Stage.Input.Type("aकिb");
        Stage.Input.KeyPressed(Key.Left);
        Stage.Input.KeyPressed(Key.Backspace);
        Stage.Clipboard.Text = "12\n3456";
        Stage.Input.KeyPressed(Key.Paste);
        Assert.Equal("a1234b", field.Text);
    }

    [Fact]
    public void A_name_is_never_read_as_markup()
    {
        const string Name = "<color=#FF0000>&lt;<br>{0}";
        var style = new TextStyle(40, Color.White);
        Assert.Equal(Name, new Label(Name, style).Shown);
        Assert.Equal($"Hi {Name}!", new Label(Words.Rich("<b>Hi</b> {0}!", Name), style).Shown);
    }

    [Fact]
    public void A_covered_field_takes_no_keys()
    {
        var submitted = 0;
        var field = Add(new TextField("code", new TextStyle(40, Color.White), "") { Submitted = _ => submitted++ });
        Click(Middle);
        // The field keeps its focus under the overlay: the first keys are lost, and the later ones
        // arrive without another click.
        var overlay = Add(new Node { BlocksPointer = true });
        Stage.Input.Type("1");
        Stage.Input.KeyPressed(Key.Enter);
        overlay.Active = false;
        Stage.Input.Type("2");
        Stage.Input.KeyPressed(Key.Enter);
        Assert.Equal(("2", 1), (field.Text, submitted));
    }
}
