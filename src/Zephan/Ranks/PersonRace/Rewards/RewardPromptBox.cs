/*
 * Builds a hidden bubble for each band once, then shows one by comparing its index with the band
 * of the place.
 */
namespace Zephan.Ranks;

/// <summary>A bubble with what a band of race places earns: 1, 2, 3, 4 to 10, or 11 to 20.</summary>
public sealed class RewardPromptBox : Component
{
    /// <summary>
    /// The first place of each band, used to look up its rewards; the order must match the band
    /// indexes in Show.
    /// </summary>
    static readonly int[] BandPlaces = [1, 2, 3, 4, 11];

    Node[] hints = [];

    public int Place { get; private set; }

    public void Show(int place)
    {
        Place = place;
        // Place 7 gives band 3 and place 15 gives band 4; 0 or 21 gives -1, which matches no
        // index, so no bubble shows.
        var band = place switch { >= 1 and <= 3 => place - 1, >= 4 and <= 10 => 3, >= 11 and <= 20 => 4, _ => -1 };
        foreach (var (i, hint) in hints.Index())
            hint.Active = i == band;
    }

    public void Hide()
    {
        foreach (var hint in hints)
            hint.Active = false;
    }

    protected override Node Build()
    {
        hints = [.. BandPlaces.Select(place => Kit.Bubble(
            Ui.Row(8, [.. PersonRaceRewards.Of(place).Select(reward => Kit.Item(reward.Type, reward.Num, 110))])).Hidden())];
        return Ui.Group(hints);
    }
}
