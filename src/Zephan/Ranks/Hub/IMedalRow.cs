namespace Zephan.Ranks;

/// <summary>A row of a table whose places go by medals: a place needs a name and a medal.</summary>
public interface IMedalRow
{
    string Name { get; }

    int MedalCount { get; set; }

    int Rank { get; set; }

    bool IsPlaced { get; }
}
