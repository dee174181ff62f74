using Zephan.Map;
using Zephan.Services;

namespace Zephan.Tests.PlayerData;

/// <summary>What a player does with the account and the cloud save, as steps of a journey.</summary>
static class CloudPlayer
{
    public static readonly DocumentPath UserDatas = DocumentPath.Parse("/Framework/DataSave/UserDatas");

    public static TestGame OpenSettings(this TestGame game) =>
        game.WaitForMap().Tap("SettingsTab").WaitUntil(() => MapAreaManager.Instance!.Status == MapAreaState.Static).WaitFor("MapSettingMenu");

    /// <summary>Signs in from the settings with an account of that name, made anew when there is none.</summary>
    public static TestGame SignIn(this TestGame game, string account, string provider = "Google")
    {
        // After the early levels the settings first point at the button.
        var guided = game.OpenSettings().Wait(0.5f).Shows("CommonGuideMenu");
        game.Tap(guided ? "CommonGuideMenu/SignIn" : "MapSettingMenu/SignIn").WaitFor("LoginPlatformPopup");
        game.Tap($"LoginPlatformPopup/{provider}");
        game.WaitFor("AccountStandIn");
        if (game.Texts("AccountStandIn").Contains(account))
            game.Tap(game.Find("AccountStandIn").GetAllBelow<Label>().First(label => label.Text == account).Node);
        else
            game.Tap("AccountStandIn/Field").Type(account).Tap("AccountStandIn/Create");
        return game.WaitFor("LoginSuccessPopup").Wait(0.5f);
    }

    /// <summary>The signed-in user's save document, as the store holds it now.</summary>
    public static DocumentSnapshot CloudSave(this TestGame game)
    {
        var user = GameManager.PlayerData.GetString(Constant.PlayerData.UserUID);
        DocumentReply? reply = null;
        Platform.Documents.Get(UserDatas.Child(user), answer => reply = answer);
        game.WaitUntil(() => reply is not null);
        Assert.True(reply!.Value.Succeeded, reply.Value.Error);
        return reply.Value.Snapshot!;
    }
}
