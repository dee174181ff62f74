/*
 * Registers the forms of the offers and the types of the coins bank. Seasonal forms get a name and
 * a factory, because their constructors need the season.
 */
namespace Zephan.Rewards;

/// <summary>The packs that are offered outside the shop, and the coins bank.</summary>
sealed class OffersCatalogue : Catalogue
{
    public OffersCatalogue()
    {
        Add<EntryGiftPack>();
        Add<NewPlayerPackageEntrance>();
        Add<NewPlayerPackageMenu>();
        foreach (var season in Season.All)
        {
            Add(season.EntranceForm, () => new GiftPackEntranceForm(season));
            // The pack and the sale share a class and differ in their product, so only the name
            // tells them apart.
            Add(season.PackForm, () => new GiftPackMenuForm(season, season.Pack));
            Add(season.SaleForm, () => new GiftPackMenuForm(season, season.Sale));
        }

        Add<SaveBoxEntranceBtnManager>("SaveBoxEntranceBtn");
        Add<SaveBoxMenuManager>("SaveBoxMenu");
        Add<CoinsBankRules>();
        Add<CoinsBankAnimMenuManager>("CoinsBankAnimMenu");
    }
}
