namespace Zephan.Ranks;

/// <summary>The medals of the first three places of a table.</summary>
public static class Medals
{
    public const int Count = 3;

    static readonly string[] Pictures =
        ["PersonRankAtlas[Leaderboard_champion]", "PersonRankAtlas[Leaderboard_second]", "PersonRankAtlas[Leaderboard_third]"];

    /// <summary>The medal of a place 1 to 3; other places have none.</summary>
    public static string? Of(int place) => place is >= 1 and <= Count ? Pictures[place - 1] : null;

    /// <summary>Has the medals drawn in advance at the size at which a table's rows show them.</summary>
    public static void Prefetch()
    {
        foreach (var address in Pictures)
        {
            if (Assets.Find<Picture>(address) is { } medal)
                medal.PrefetchAt(RankRowView.MedalSize / MathF.Max(medal.Size.X, medal.Size.Y));
        }
    }

    /// <summary>Shows the medal of a place 1 to 3; other places show nothing.</summary>
    public static void Show(Sprite sprite, int place) => sprite.Show(Of(place));
}
