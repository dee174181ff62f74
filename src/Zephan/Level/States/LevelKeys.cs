namespace Zephan.Level;

/// <summary>The names under which the level states leave values for each other in their machine.</summary>
public static class LevelKeys
{
    /// <summary>The coming turn is the level's first.</summary>
    public const string FirstCameraMove = "FirstCameraMove";

    /// <summary>The coming turn only refills the launcher: the board has had its turn already.</summary>
    public const string IsTurnbackTurn = "IsTurnbackTurn";

    /// <summary>A turn has begun since the last shot.</summary>
    public const string NewTurnStateHasEntered = "NewTurnStateHasEntered";

    /// <summary>The name of the state that asked the board to settle.</summary>
    public const string LastState = "LastState";

    public const string GameFailType = "GameFailType";

    /// <summary>The player quit while the level was starting, where nothing could end it yet.</summary>
    public const string QuitPending = "QuitPending";
}
