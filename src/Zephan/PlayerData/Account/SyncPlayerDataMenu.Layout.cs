/*
 * Builds the two cards between which the player chooses, the device on the left and the cloud on
 * the right. The popup is made without a close button, in line with OnClose, which does nothing.
 */
namespace Zephan.PlayerData;

partial class SyncPlayerDataMenu
{
    const float SideWidth = 380;

    LocalDataPanelManager leftLocalDataPanelManager = null!, rightLocalDataPanelManager = null!;

    protected override Node Build() =>
        Kit.Popup("Account.Choose your progress",
            Kit.Heading("Account.This account already has progress saved in the cloud. Which one do you want to keep?", 42),
            Kit.Row(
                Side("Account.This device", "icon_device", "UseDevice", out leftLocalDataPanelManager),
                Side("Account.Cloud", "icon_cloud", "UseCloud", out rightLocalDataPanelManager)),
            Kit.Heading("Account.The other progress will be replaced.", 36))
        .WithFox(FoxClip.Worry);

    /// <summary>
    /// Makes one card and hands out its panel. OnInit later fills the left panel with local values
    /// and the right one with the cloud's, so the order of the two calls matters.
    /// </summary>
    static Node Side(string term, string icon, string name, out LocalDataPanelManager panel)
    {
        // Widths follow from SideWidth: texts get 380 - 48 = 332, the button 380 - 60 = 320.
        var node = Kit.Panel("card", new Insets(24, 28), Ui.Column(18,
            Kit.Text(term, 44, SideWidth - 48),
            Ui.Icon(icon, 150),
            Kit.Text("Account.Level", 34, SideWidth - 48),
            Kit.Plain("", out var level, 64).Named("Level"),
            Ui.Row(10, Ui.Icon("Coin", 64), Kit.Plain("", out var coins, 60).Named("Coins")),
            Kit.Button("Account.Keep", Tone.Green, out var use, SideWidth - 60, 130))).Wide(SideWidth).Named(name);
        // The panel is attached to the card as a component and then fetched back from it.
        panel = node.Having(new LocalDataPanelManager(use, level, coins)).Require<LocalDataPanelManager>();
        return node;
    }
}
