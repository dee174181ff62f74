namespace Zephan.UI;

/// <summary>The forms that teach.</summary>
sealed class GuideCatalogue : Catalogue
{
    public GuideCatalogue() => Add<CommonGuideMenu>(CommonGuideMenu.FormName);
}
