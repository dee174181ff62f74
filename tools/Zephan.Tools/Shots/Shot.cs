namespace Zephan.Tools;

/// <summary>One picture of a form in one of its looks. With nothing else said, the form is opened over the map.</summary>
/// <param name="Form">Its asset name.</param>
public sealed record Shot(string Form, string? Look = null)
{
    /// <summary>A player some way into the game.</summary>
    public static readonly GameSetup Usual = new() { Level = 30, Coins = 2450 };

    public Backdrop On { get; init; }

    public GameSetup Setup { get; init; } = Usual;

    public object? UserData { get; init; }

    /// <summary>Puts the game into the state that the form should show.</summary>
    public Action<TestGame>? Before { get; init; }

    /// <summary>Brings the form up, in place of opening it as a popup.</summary>
    public Action<TestGame>? Open { get; init; }

    /// <summary>What the player does in the open form.</summary>
    public Action<TestGame>? Then { get; init; }

    /// <summary>How long things may settle before the picture is taken.</summary>
    public float Seconds { get; init; } = 1;

    /// <summary>
    /// A developer's tool, which packs names and values into rows for somebody who knows them, and so may use smaller
    /// letters than a player's screen. Every other rule holds for it.
    /// </summary>
    public bool IsForDevelopers { get; init; }

    public string Name => Look is null ? Form : $"{Form}-{Look}";

    /// <summary>It does nothing but open its form, so the next such shot can use the same run of the game.</summary>
    internal bool SharesGame =>
        On is Backdrop.Map or Backdrop.Level && ReferenceEquals(Setup, Usual) && (Before ?? Open ?? Then) is null;
}
