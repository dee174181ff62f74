namespace Zephan.Ads;

/// <summary>The two units of one kind, and the two rules for choosing between them.</summary>
sealed record AdUnitPair(AdUnitBase? First = null, AdUnitBase? Second = null)
{
    public bool IsLoaded => First?.IsLoaded() == true || Second?.IsLoaded() == true;

    /// <summary>Each unit is tried once to learn its price; after that the better one shows, and the second on a tie.</summary>
    public AdUnitBase? BetterPaying =>
        Choose(static (first, second) => first.GetPrice() < 0 || (second.GetPrice() >= 0 && first.GetPrice() > second.GetPrice()));

    public AdUnitBase? HigherInItsList => Choose(static (first, second) => first.Priority < second.Priority);

    public void LoadAd(string id)
    {
        First?.LoadAd(id);
        Second?.LoadAd(id);
    }

    public void Clear()
    {
        First?.Clear();
        Second?.Clear();
    }

    AdUnitBase? Choose(Func<AdUnitBase, AdUnitBase, bool> prefersFirst) =>
        Second?.IsLoaded() != true || (First?.IsLoaded() == true && prefersFirst(First, Second)) ? First : Second;
}
