namespace Zephan.Tools;

// What the player does, all of it through real hit testing. Places are screen units from the lower left corner.
public sealed partial class TestGame
{
    const int FramesHeld = 3;

    // In screen units a frame. What moves faster is still flying in; what moves slower is only breathing.
    const float Steady = 2;

    /// <summary>Waits until a node of that path stands still within the pointer's reach, and clicks it.</summary>
    public TestGame Tap(string path) => Tap(() => Visible(path), $"'{path}'");

    public TestGame Tap(Node node) => Tap(() => [node], $"'{node.Path}'");

    public TestGame Tap(Component component) => Tap(component.Node);

    public TestGame Tap(Vector2 place) => Press(place).Release();

    public bool CanTap(string path) => Visible(path).Any(node => Reach(node) is not null);

    /// <summary>Hears each press, move and release, with its place: a recording of the hands.</summary>
    public Action<Hand, Vector2>? Heard { get; set; }

    public TestGame Press(Vector2 place)
    {
        Heard?.Invoke(Hand.Down, place);
        Input.Move(place);
        Input.Press(place);
        return Step(FramesHeld);
    }

    public TestGame MoveTo(Vector2 place, float seconds = 0)
    {
        var (from, frames) = (Pointer.Position, Math.Max(1, (int)(seconds * Time.StepsPerSecond)));
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.Move(Vector2.Lerp(from, place, frame / (float)frames));
            Heard?.Invoke(Hand.Move, Pointer.Position);
            Step();
        }

        return this;
    }

    public TestGame Release()
    {
        Heard?.Invoke(Hand.Up, Pointer.Position);
        Input.Release(Pointer.Position);
        return Step(2);
    }

    public TestGame Drag(Vector2 from, Vector2 to, float seconds = 0.3f) => Press(from).MoveTo(to, seconds).Release();

    /// <summary>Drags from the middle of a node.</summary>
    public TestGame Drag(string path, Vector2 by)
    {
        var from = Camera.WorldToScreen(Find(path).WorldRect.Centre);
        return Drag(from, from + by);
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public TestGame Wheel(float notches)
    {
        Input.Wheel(notches);
        return Step();
    }

    public TestGame Escape() => PressKey(Key.Escape);

    public TestGame PressKey(Key key)
    {
        Input.PressKey(key);
        return Step(2);
    }

    public TestGame PressLetter(char letter)
    {
        Input.PressLetter(letter);
        return Step(2);
    }

    public TestGame Type(string text)
    {
        Input.Type(text);
        return Step();
    }

    TestGame Tap(Func<IEnumerable<Node>> candidates, string name)
    {
        Vector2? place = null;
        return WaitUntil(IsSteady, what: $"{name} to be tapped").Tap(place!.Value);

        bool IsSteady()
        {
            var before = place;
            place = candidates().Select(Reach).FirstOrDefault(reach => reach is not null);
            return (place - before)?.Length() < Steady;
        }
    }
}

/// <summary>What a hand did.</summary>
public enum Hand
{
    Down,
    Move,
    Up,
}
