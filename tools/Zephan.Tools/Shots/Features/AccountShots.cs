/*
 * Lists the shots of signing in and out, syncing and deleting an account. The state comes from
 * saved values in a setup, or is written in Before, and the settings shots reach their screen
 * through OpenSettings. AccountStandIn is instead called up on Platform, with two accounts to
 * choose from and a callback that ignores the choice.
 */
using Zephan.Core;
using Zephan.Map;
using Zephan.Services;

namespace Zephan.Tools;

sealed class AccountShots : IShots
{
    // Signed in, and with the name changed once, so that the settings show the name button greyed.
    static readonly GameSetup SignedIn = Shot.Usual with
    {
        Saved = new()
        {
            ["PlayerData.LoginType"] = 2,
            ["PlayerData.HasShownSettingLoginGuide"] = true,
            ["PlayerData.UserUID"] = "kQ3vX9tLm2Rw8ZpY4nB7cD1eF6gH",
            ["PlayerData.HasChangedName"] = true,
        },
    };

    /// <summary>
    /// Marks the login guide as shown, so that it does not cover the plain settings; the "sign-in"
    /// shot leaves the flag out because that guide is its subject.
    /// </summary>
    static readonly GameSetup Guided = Shot.Usual with { Saved = new() { ["PlayerData.HasShownSettingLoginGuide"] = true } };

    public IEnumerable<Shot> All =>
    [
        new("MapSettingMenu") { Setup = Guided, Open = OpenSettings, Seconds = 1.5f },
        new("CommonGuideMenu", "sign-in") { Open = OpenSettings, Seconds = 2 },
        new("MapSettingMenu", "signed-in") { Setup = SignedIn, Open = OpenSettings, Seconds = 1.5f },
        new("LoginPlatformPopup"),
        new("LoginSuccessPopup", "failed"),
        new("LoginSuccessPopup") { Setup = SignedIn },
        new("SyncPlayerDataMenu")
        {
            Setup = SignedIn,
            Before = _ => (GameManager.DataSave.baseInfoDataSave.levelNum, GameManager.DataSave.baseInfoDataSave.coinNum) = (57, 1_234_567),
        },
        new("SignOutConfirmPopup") { Setup = SignedIn },
        new("DeleteAccountMenu"),
        new("LoginTest"),
        new("DeleteAccountMenu", "confirm") { Then = game => game.Tap("DeleteAccountMenu/Continue").Wait(0.5f).Tap("DeleteAccountMenu/Field").Type("confirm") },
        new("AccountStandIn")
        {
            Open = _ => Platform.AccountScreen!.Choose(
                SignInProvider.Google, [new("a1", "Mira"), new("a2", "Tobias")], _ => { }),
        },
    ];

    /// <summary>
    /// The settings are an area of the map, so the map's manager must exist by the time this runs.
    /// </summary>
    static void OpenSettings(TestGame game) => MapAreaManager.Instance!.SetTargetArea(MapAreaManager.SettingsArea);
}
