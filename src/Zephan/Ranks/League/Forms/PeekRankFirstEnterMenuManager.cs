/*
 * Supplies the league's texts, picture and end time to the RankFirstEnter form, and names the
 * process and the ornament node that belong to it; the end time is read from PeekRankManager at
 * each call.
 */
namespace Zephan.Ranks;

/// <summary>The invitation to the league, for a player past the last level.</summary>
public sealed class PeekRankFirstEnterMenuManager : RankFirstEnter
{
    protected override string Title => "ZephanLeague.Zephan League";

    protected override string Picture => "PeekRankFirstEnterPic";

    protected override string Description => "ZephanLeague.Replay levels to win crowns and beat 49 players for the top five places!";

    protected override DateTime EndTime => GameManager.Activity.PeekRankManager.lastEndTime;

    protected override string[] Processes => ["AutoShowPeekRankEnterMenu"];

    protected override string? OrnamentNode => "ShowPeekRankOrnament";
}
