namespace Zephan.PlayerData;

/// <summary>The screens of the account and of the settings.</summary>
sealed class AccountCatalogue : Catalogue
{
    public AccountCatalogue()
    {
        Add<LoginPlatformPopup>();
        Add<LoginSuccessPopup>();
        Add<SyncPlayerDataMenu>();
        Add<SignOutConfirmPopup>();
        Add<DeleteAccountMenu>();
        Add<LoginTest>();
        Add<MapSettingMenuManager>(MapSettingMenuManager.AssetName);
    }
}
