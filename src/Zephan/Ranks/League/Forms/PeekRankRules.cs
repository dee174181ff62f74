/*
 * Supplies RulesPage with the league's title and its three steps, each a picture paired with the
 * key of its text, in the order they are listed.
 */
namespace Zephan.Ranks;

/// <summary>The league in three steps.</summary>
public sealed class PeekRankRules : RulesPage
{
    protected override string Title => "ZephanLeague.Zephan League";

    protected override (string Picture, string Term)[] Steps =>
    [
        ("PeekRankTaskIcon", "ZephanLeague.Every level you win earns a crown"),
        ("PersonRankAtlas[Leaderboard_champion]", "ZephanLeague.Race 49 players in your group all week"),
        ("PeekRankAtlas[peekrankchest1]", "ZephanLeague.The top five win rewards when the week ends"),
    ];
}
