using Zephan.Merge;

namespace Zephan.Tests.Merge;

/// <summary>A game in which the standing merge event runs, and ways to reach its board.</summary>
static class MergeGame
{
    public static readonly DateTime Now = new(2027, 3, 2, 10, 0, 0);

    /// <summary>The tutorial and the start popup are behind the player unless a test says otherwise.</summary>
    public static GameSetup Setup(bool tutorial = false, Dictionary<string, object>? saved = null)
    {
        var setup = new GameSetup
        {
            Level = 23,
            Now = Now,
            Saved = { ["Merge_NewPlayerEndTime"] = "2027-03-15 00:00:00", ["Merge_Start"] = 2, ["PlayerData.ShowedMergeStartMenu"] = 1 },
        };
        if (!tutorial)
        {
            foreach (var step in (int[])[1, 2, 3, 4, 5, 6, 7, 8, 9, 10])
                setup.Saved[$"PlayerData.MergeGuide{step}"] = 1;
        }

        foreach (var (key, value) in saved ?? [])
            setup.Saved[key] = value;
        return setup;
    }

    public static TestGame Start(bool tutorial = false, Dictionary<string, object>? saved = null) => TestGame.Start(Setup(tutorial, saved)).WaitForMap();

    public static TestGame OpenBoard(this TestGame game) => game.Tap("MergeEntrance/Merge").WaitFor("MergeMainBoard/Board").Wait(0.5f);

    public static MergeComponent Board => GameManager.Merge;

    public static MergeSquare Square(int row, int col) => Board.GetSquare(row, col)!;

    public static PropLogic? At(int row, int col) => Square(row, col).FilledProp;

    /// <summary>Where the square is on the screen, for a finger.</summary>
    public static Vector2 Place(int row, int col) => Camera.WorldToScreen(Square(row, col).Node.WorldPosition);

    public static TestGame DragProp(this TestGame game, (int Row, int Col) from, (int Row, int Col) to) =>
        game.Drag(Place(from.Row, from.Col), Place(to.Row, to.Col)).Wait(1);

    public static TestGame TapProp(this TestGame game, int row, int col) => game.Tap(Place(row, col)).Wait(0.4f);

    /// <summary>Empties the board and puts these props on it, at rest, as a saved board would.</summary>
    public static TestGame Lay(this TestGame game, params (int Row, int Col, int PropId, int Attachment)[] props)
    {
        foreach (var prop in Board.AllProps.ToList())
            Board.ReleaseProp(prop, false);
        foreach (var (row, col, id, attachment) in props)
            Board.GenerateProp(id, attachment, Square(row, col).Position, Square(row, col), PropMovementState.Static, null, true);
        return game.Wait(0.3f);
    }
}
