/*
 * Lists the two forms that the offer opens by class name.
 */
namespace Zephan.Ads;

sealed class AdsCatalogue : Catalogue
{
    public AdsCatalogue()
    {
        Add<RemovePopupAdsMenu>();
        Add<RemovePopupAdsBuySuccessMenu>();
    }
}
