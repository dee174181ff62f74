namespace Zephan.Tools;

/// <summary>
/// The first opening in this process of the team area, the league and the merge board, each on a game of its own set
/// up as for its picture; and what a frame allocates in the team's chat.
/// </summary>
static class FirstOpenings
{
    const int Measured = 300;

    /// <summary>The worst frame of the openings, and the form that it opened.</summary>
    public static (double Worst, string Form) Run(WindowedGames games, List<(string, double)> garbage)
    {
        (string Name, Shot Shot)[] forms =
        [
            ("the team area", new TeamShots().All.Single(shot => shot.Name == "TeamMainMenu")),
            ("the league", new RankShots().All.Single(shot => shot.Name == "PeekRankMenu")),
            ("the merge board", new MergeShots().All.Single(shot => shot.Name == "MergeMainBoard")),
        ];
        var (worst, worstForm) = (0.0, "");
        List<string> each = [];
        foreach (var (name, shot) in forms)
        {
            using var game = games.Start(shot.Setup);
            Photographer.ReachMap(game);
            shot.Before?.Invoke(game);
            var opening = games.Measure(() =>
            {
                if (shot.Open is { } open)
                    open(game);
                else
                    Photographer.OpenByName(game, shot);
                shot.Then?.Invoke(game);
                game.Wait(shot.Seconds);
            }).Max(cost => cost.TotalMs);
            each.Add($"{name} {Figures.Ms(opening)}");
            if (opening > worst)
                (worst, worstForm) = (opening, name);

            // The chat opens in the team area; were the sample team not read in time, there would be no chat to measure.
            if (shot.Form == "TeamMainMenu" && game.CanTap("TeamMainMenu/Chat"))
            {
                game.Tap("TeamMainMenu/Chat").Wait(1);
                garbage.Add(("in team chat", games.Measure(() => game.Step(Garbage.Settle + Measured))[Garbage.Settle..].Average(cost => cost.Allocated)));
            }
        }

        Console.Error.WriteLine($"The worst frames of the first openings: {string.Join(", ", each)}.");
        return (worst, worstForm);
    }
}
