namespace Zephan.PlayerData;

/// <summary>The screens of the player's profile, name, language, rating and sharing.</summary>
sealed class ProfileCatalogue : Catalogue
{
    public ProfileCatalogue()
    {
        Add<MyInfoMenu>();
        Add<ChangeHeadIconPanel>();
        Add<ChangeNamePanel>();
        Add<ChangeNameConfirm>();
        Add<ChangeNameSuccess>();
        Add<LanguageMenu>();
        Add<EvaluationMenu>();
        Add<PromotionPopupManager>("PromotionPopup");
        Add<NativeShareMenu>();
    }
}
