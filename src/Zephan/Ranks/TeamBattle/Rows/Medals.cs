namespace Zephan.Ranks;

/// <summary>The medals of the first three places of a table.</summary>
static class Medals
{
    public const int Count = 3;

    static readonly string[] Pictures =
        ["PersonRankAtlas[Leaderboard_champion]", "PersonRankAtlas[Leaderboard_second]", "PersonRankAtlas[Leaderboard_third]"];

    /// <summary>Shows the medal of a place 1 to 3; other places show nothing.</summary>
    public static void Show(Sprite sprite, int place) => sprite.Show(place is >= 1 and <= Count ? Pictures[place - 1] : null);
}
