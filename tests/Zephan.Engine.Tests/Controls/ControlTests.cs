/*
 * Drives buttons, a scrolling list, layouts and text fields through simulated input on a test
 * stage. Input is queued or tapped, Step runs the frames that act on it, and the tests then look
 * at the controls' state or at the names that Clickable's buttons have put in the clicks list,
 * which shows both who was clicked and in what order.
 */
namespace Zephan.Engine.Tests;

public class ControlTests : StageTest
{
    readonly List<string> clicks = [];

    [Fact]
    public void TheTopmostBySortingGetsTheClickAndAHoleLetsItThrough()
    {
        Canvas.With(Clickable("lifted").Sorted(SortLayer.UI, 1), Clickable("later"));
        Tap(Screen.Size / 2);
        var mask = Canvas.Add(new Node().Stretched().Sorted(SortLayer.UI, 2))
            .Attach(new Spotlight { Hole = Rect.Around(default, new Vector2(100)), CornerRadius = 50 });
        // The hole is a circle of radius 50: (45, 45) is about 64 from its centre, so the mask
        // takes that tap, while (45, 0) lies inside and reaches the button.
        Tap(Screen.Size / 2 + new Vector2(45, 45));
        Tap(Screen.Size / 2 + new Vector2(45, 0));
        mask.Node.IgnoresPointer = true;
        // With the mask out of the way, a canvas that is not interactable must still give no
        // click, which leaves two in all.
        Canvas.Interactable = false;
        Tap(Screen.Size / 2);

        Assert.Equal(["lifted", "lifted"], clicks);
    }

    [Fact]
    public void ADragScrollsAndIsNoClickAndTheListSpringsBack()
    {
        var rows = Ui.Column(0, [.. Enumerable.Range(0, 20).Select(i => Clickable($"{i}"))]);
        Canvas.Add(Ui.Scroll(rows, out var view).Sized(200, 500));
        Step();

        Drag(Screen.Size / 2, new Vector2(0, 200), frames: 10);
        Step(300);
        // The finger moved 200, so an offset of 400 or more shows that the list ran on after it
        // was let go.
        Assert.InRange(view.Offset, 400, view.MaxOffset);
        Input.Wheel(50);
        Step(60);
        Drag(Screen.Size / 2, new Vector2(0, -200), frames: 10);
        Step(90);
        Assert.Equal(0, view.Offset, 0.01f);

        // Back at the top, row 7 is centred 750 down a view 500 high, so its tap must miss; row 1,
        // at 150, is in view.
        Tap(OnScreen(rows.Children[7]));
        Tap(OnScreen(rows.Children[1]));
        Assert.Equal(["1"], clicks);
    }

    [Fact]
    public void NestedLayoutsFitTheirActiveChildren()
    {
        var row = Ui.Row(10, Clickable("a"), Clickable("b").As(out var second), Clickable("c"));
        var column = Canvas.Add(Ui.Column(20, Ui.Block(Color.White).As(out var background), row, Clickable("d").As(out var last)).Padded(5));
        Step();
        // Three buttons and two gaps make 620 wide, and two rows and a gap 220 high; the padding
        // adds 10 each way. The background takes the whole size and no row of its own.
        Assert.Equal(new Vector2(630, 230), background.Size);

        second.Active = false;
        Step();
        Assert.Equal(new Vector2(420, 230), column.Size);
        AssertNear(new Vector2(0, -60), last.Position);
    }

    [Fact]
    public void AFieldEditsWholeCharactersAndSwallowsEscape()
    {
        var label = new Node().Sized(400, 90).Attach<Label>();
        var field = new TextField(label) { MaxLength = 4 };
        Canvas.Add(new Node("Name", label).Sized(400, 90).Having(field));
        Tap(Screen.Size / 2);
        Stage.Desktop.Clipboard = "<b>\nxyz";
        Input.Type("é😀");
        // Removes the whole emoji, though it is two chars in a string.
        Input.PressKey(Key.Backspace);
        Input.PressKey(Key.Home);
        Input.PressKey(Key.Paste);
        Input.PressKey(Key.Escape);
        Step(4);

        // With é kept and a limit of 4, the paste at the start has room for three characters, <b>.
        // Escape ends the editing but is not reported as a back press.
        Assert.Equal(("<b>é", false, false), (field.Text, field.IsEditing, Input.BackPressed));
    }

    [Fact]
    public void ALetterKeyIsSeenForOneFrameAndNotWhileAFieldTakesTheKeys()
    {
        var seen = new List<char>();
        Canvas.Add(new Node("Watcher").Having(new LetterWatcher(seen)));
        Input.PressLetter('h');
        Step(3);
        Assert.Equal(['H'], seen);

        var label = new Node().Sized(400, 90).Attach<Label>();
        Canvas.Add(new Node("Name", label).Sized(400, 90).Having(new TextField(label)));
        Tap(Screen.Size / 2);
        Input.PressLetter('q');
        Step(3);
        Assert.Equal(['H'], seen);
    }

    sealed class LetterWatcher(List<char> seen) : Component
    {
        protected override void OnFrame()
        {
            // Read in every frame, so a letter that stayed for two would be listed twice.
            if (Input.LetterPressed is { } letter)
                seen.Add(letter);
        }
    }

    Node Clickable(string name) =>
        new Node(name).Sized(200, 100).Having(new Button()).Where<Button>(button => button.Clicked += () => clicks.Add(name));
}
