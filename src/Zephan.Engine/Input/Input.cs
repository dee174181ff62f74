namespace Zephan.Engine;

/// <summary>
/// Where a host sends what the player does, in screen units. It is delivered in the next steps, at most one press,
/// release or key a step, so that code which polls misses none.
/// </summary>
public static class Input
{
    static readonly Queue<Message> Pending = [];

    enum Kind { Move, Press, Release, Wheel, Key, Letter, Type, Compose }

    /// <summary>Escape was pressed in this frame, and nothing swallowed it.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>The letter, in capitals, whose key was pressed in this frame while no field took the keys; otherwise none.</summary>
    public static char? LetterPressed { get; private set; }

    public static bool HasPending => Pending.Count > 0;

    /// <summary>The field that gets the keys.</summary>
    internal static TextField? Focus { get; set; }

    /// <summary>The running components that swallow Escape.</summary>
    internal static int BackSwallowers { get; set; }

    public static void Move(Vector2 screen) => Pending.Enqueue(new Message(Kind.Move, screen));

    public static void Press(Vector2 screen) => Pending.Enqueue(new Message(Kind.Press, screen));

    public static void Release(Vector2 screen) => Pending.Enqueue(new Message(Kind.Release, screen));

    /// <param name="notches">Positive when the wheel is turned away from the player.</param>
    public static void Wheel(float notches) => Pending.Enqueue(new Message(Kind.Wheel, new Vector2(0, notches)));

    public static void PressKey(Key key, bool shift = false) => Pending.Enqueue(new Message(Kind.Key, Key: key, Shift: shift));

    /// <summary>A letter key of the keyboard, A to Z, pressed on its own: not a command, and not what a field types.</summary>
    public static void PressLetter(char letter) => Pending.Enqueue(new Message(Kind.Letter, Text: $"{char.ToUpperInvariant(letter)}"));

    public static void Type(string text) => Pending.Enqueue(new Message(Kind.Type, Text: text));

    /// <summary>What an input method is still putting together.</summary>
    public static void Compose(string text) => Pending.Enqueue(new Message(Kind.Compose, Text: text));

    internal static void Reset()
    {
        Pending.Clear();
        Pointer.Reset();
        (Focus, BackPressed, LetterPressed) = (null, false, null);
    }

    internal static void Deliver()
    {
        (BackPressed, LetterPressed) = (false, null);
        Pointer.BeginFrame();
        while (Pending.TryDequeue(out var message))
        {
            Diagnostics.Guard(message, Handle);
            if (message.Kind is Kind.Press or Kind.Release or Kind.Key or Kind.Letter)
                break;
        }

        Diagnostics.Guard(Pointer.EndFrame);
    }

    static void Handle(Message message)
    {
        switch (message.Kind)
        {
            case Kind.Move: Pointer.MoveTo(message.Place); break;
            case Kind.Press: Pointer.Press(message.Place); break;
            case Kind.Release: Pointer.Release(message.Place); break;
            case Kind.Wheel: Pointer.Turn(message.Place.Y); break;
            case Kind.Type: Focus?.Insert(message.Text); break;
            case Kind.Compose: Focus?.Compose(message.Text); break;
            case Kind.Key when Focus is not null: Focus.Handle(message.Key, message.Shift); break;
            case Kind.Letter when Focus is null: LetterPressed = message.Text[0]; break;
            case Kind.Key: BackPressed = message.Key == Key.Escape && BackSwallowers == 0; break;
        }
    }

    readonly record struct Message(Kind Kind, Vector2 Place = default, Key Key = default, bool Shift = false, string Text = "");
}
