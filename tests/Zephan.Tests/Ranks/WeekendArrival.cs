namespace Zephan.Tests.Ranks;

/// <summary>The weekend's invitations that a journey about something else closes, as a player would.</summary>
static class WeekendArrival
{
    static readonly string[] Invitations = ["RushRankFirstEnter", "TeamRankFirstEnter"];

    /// <summary>Closes the invitations that open on the way to the map, all but the one that is kept.</summary>
    public static TestGame PastTheInvitations(this TestGame game, string? keep = null) => game.WaitUntil(() =>
    {
        foreach (var form in Invitations.Where(form => form != keep))
        {
            if (game.CanTap($"{form}/Close"))
                game.Tap($"{form}/Close");
        }

        return keep is null ? game.Procedure == "ProcedureMapPlaying" && !Invitations.Any(game.Shows) : game.CanTap($"{keep}/Close");
    }, 30);
}
