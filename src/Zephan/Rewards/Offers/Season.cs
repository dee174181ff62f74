using static Zephan.Rewards.ProductNameType;

namespace Zephan.Rewards;

/// <summary>
/// A gift pack that is on offer between two midnights. Each season has three forms: "…PackEntrance" on the map, "…Pack" for
/// players who have bought before, and "…SalePack" for those who have not.
/// </summary>
public sealed record Season(
    string Name, DateTime GiftPackStartTime, DateTime GiftPackEndTime, ProductNameType Pack, ProductNameType Sale, Skin Skin)
{
    public static readonly Season
        Glory2024 = new("Glory2024", new(2024, 7, 2), new(2024, 7, 23), Glory2024Pack, Glory2024Sale, Skin.Normal),
        Beach2024 = new("Beach2024", new(2024, 7, 24), new(2024, 8, 7), Beach2024Pack, Beach2024Sale, Skin.Normal),
        Firework2024 = new("Firework2024", new(2024, 8, 8), new(2024, 8, 29), FireworksPack, FireworksSale, Skin.Hard),
        Harvest2024 = new("Harvest2024", new(2024, 9, 1), new(2024, 9, 22), HarvestPack, HarvestSale, Skin.Normal),
        Halloween2024 = new("Halloween2024", new(2024, 10, 22), new(2024, 11, 12), Halloween2023Pack, Halloween2023Sale, Skin.Hard),
        Thanksgiving2024 = new(
            "Thanksgiving2024", new(2024, 11, 14), new(2024, 11, 28), Thanksgiving2023Pack, Thanksgiving2023Sale, Skin.Heroic),
        BlackFriday2024 = new(
            "BlackFriday2024", new(2024, 11, 28), new(2024, 12, 19), BlackFriday2024Pack, BlackFriday2024Sale, Skin.Hard),
        Xmas2024 = new("Xmas2024", new(2024, 12, 20), new(2025, 1, 10), Xmas2023Pack, Xmas2023Sale, Skin.Heroic);

    public static readonly Season[] All =
        [Glory2024, Beach2024, Firework2024, Harvest2024, Halloween2024, Thanksgiving2024, BlackFriday2024, Xmas2024];

    /// <summary>The season that the map offers now, if any. It knows only the last two.</summary>
    public static Season? OnOffer => BlackFriday2024.IsRunning ? BlackFriday2024 : Xmas2024.IsRunning ? Xmas2024 : null;

    public bool IsRunning => GiftPackStartTime <= Clock.Now && Clock.Now < GiftPackEndTime;

    public string EntranceForm => $"{Name}PackEntrance";

    public string PackForm => $"{Name}Pack";

    public string SaleForm => $"{Name}SalePack";

    /// <summary>The popup for this player.</summary>
    public string OfferForm => GameManager.PlayerData.GetBool(Constant.PlayerData.IsPurchased) ? PackForm : SaleForm;
}
