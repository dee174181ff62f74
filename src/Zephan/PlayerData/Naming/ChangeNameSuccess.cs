/*
 * Ends the name change by greeting the player with the stored name; both buttons simply close the
 * popup. OnInit reads UserName from the player data, so the name must be written before this
 * opens. On closing, the map settings menu is told to bring its change name button up to date.
 */
namespace Zephan.PlayerData;

/// <summary>Says that the new name is kept.</summary>
public sealed class ChangeNameSuccess : PopupMenuForm
{
    DelayButton closeButton = null!, continueButton = null!;
    NamePanelManager newName = null!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(closeButton, OnClose);
        Listen(continueButton, OnClose);
        var player = GameManager.PlayerData;
        newName.OnInit(player.GetString(Constant.PlayerData.UserName), player.GetBool(Constant.PlayerData.IsZephanPassActivated));
    }

    public override void OnClose()
    {
        // When the lookup gives no MapSettingMenuManager, the update is skipped and the popup just
        // closes.
        Close();
        (UIComponent.Instance.GetUIForm("MapSettingMenu", UIGroups.Area(MapAreaManager.SettingsArea)) as MapSettingMenuManager)
            ?.SetChangeNameButtonStatus();
    }

    protected override Node Build() => Kit.Popup("Profile.Name changed", out closeButton,
        Kit.Page(
            Kit.Text("Profile.Nice to meet you,", 46),
            Centred(Kit.PlayerName(out newName, Kit.TextWidth, 64)),
            Kit.Text("Profile.Your friends will see you by your new name.", 42)),
        Kit.Button("Common.Continue", Tone.Green, out continueButton)).WithFox(FoxClip.Cheer);

    /// <summary>
    /// Every child of the name node must carry a Label. The node is changed in place and returned,
    /// so that the call fits into the layout expression.
    /// </summary>
    static Node Centred(Node name)
    {
        foreach (var line in name.Children)
            line.Require<Label>().Alignment = Anchor.Centre;
        return name;
    }
}
