using Zephan.Map;

namespace Zephan.Tools;

// The account, as a player reaches it from the map's settings.
public sealed partial class TestGame
{
    /// <summary>
    /// The map at rest on its settings. The settings menu is built beside the main area, and so counts as shown while the
    /// map is still there: a tap on the tab that a popup took leaves it so.
    /// </summary>
    public static bool IsOnSettings => MapAreaManager.Instance is { CurrentArea: MapAreaManager.SettingsArea, Status: MapAreaState.Static };

    /// <summary>Pages to the settings, unless the map is at rest on them already.</summary>
    public TestGame OpenSettings()
    {
        if (!IsOnSettings)
            WaitForMap().Tap("SettingsTab");
        return WaitUntil(() => IsOnSettings, what: "the settings").WaitFor("MapSettingMenu");
    }

    /// <summary>Signs in from the settings with an account of that name, made anew when there is none.</summary>
    public TestGame SignIn(string account, string provider = "Google")
    {
        // After the early levels the settings first point at the button.
        var guided = OpenSettings().Wait(0.5f).Shows("CommonGuideMenu");
        // Signed in already, as another account: out first, keeping the account, as a player who changes accounts does.
        if (!guided && Shows("MapSettingMenu/SignOut"))
        {
            Tap("MapSettingMenu/SignOut").Tap("SignOutConfirmPopup/Sign Out").WaitFor("DeleteAccountMenu").Tap("DeleteAccountMenu/Keep my account")
                .WaitFor("MapSettingMenu/SignIn");
        }
        Tap(guided ? "CommonGuideMenu/SignIn" : "MapSettingMenu/SignIn").WaitFor("LoginPlatformPopup");
        Tap($"LoginPlatformPopup/{provider}");
        WaitFor("AccountStandIn");
        if (Texts("AccountStandIn").Contains(account))
            Tap(Find("AccountStandIn").GetAllBelow<Label>().First(label => label.Text == account).Node);
        else
            Tap("AccountStandIn/Field").Type(account).Tap("AccountStandIn/Create");
        return WaitFor("LoginSuccessPopup").Wait(0.5f);
    }
}
