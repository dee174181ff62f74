/*
 * Builds the head icon popup, with the current icon, the name and the rename button above a grid
 * of choices. The grid starts with nothing but a template; BuildIcons adds the real icons to
 * allHeadIconRoot and hides the template.
 */
namespace Zephan.PlayerData;

public sealed partial class ChangeHeadIconPanel
{
    const float HeadSize = 220;

    DelayButton closeButton = null!, changeNameButton = null!;
    PlayerHeadIconManager playerRecentHeadIcon = null!;
    NamePanelManager playerNamePanelManager = null!;
    ChangeHeadIconProp playerHeadIconTemplate = null!;
    Node allHeadIconRoot = null!;

    protected override Node Build() => Kit.Popup("Profile.Head icon", out closeButton,
        Kit.Page(
            Kit.Row(
                Ui.View(out playerRecentHeadIcon).Sized(HeadSize, HeadSize),
                Kit.Column(
                    Kit.PlayerName(out playerNamePanelManager, 420, 58),
                    Kit.IconButton("icon_edit", "Profile.Change name", Tone.Amber, out changeNameButton, 420, 130))),
            Kit.Divider(),
            Kit.Text("Profile.Choose your head icon", 44),
            Ui.Grid(3, new Vector2(36, 28), Ui.View(out playerHeadIconTemplate)).As(out allHeadIconRoot)));
}
