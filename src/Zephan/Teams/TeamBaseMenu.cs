/*
 * Builds a fixed notice instead of team functions: a card with a camp picture, two lines of text
 * and a lock over a shield, below a heading strip. Build puts the whole tree together in one go,
 * and no team data is read for it.
 */
namespace Zephan.Teams;

/// <summary>The team area of the map. The feature is closed, and a card says so.</summary>
public sealed class TeamBaseMenu : UIForm
{
    const float HeaderHeight = 190;

    public static void ShowNetworkLoadingMenuIfOpen() { }

    protected override Node Build()
    {
        var camp = Ui.Picture("team_camp").With(Kit.Fox(height: 270).Pinned(Anchor.Bottom, -170, 150));
        var page = Kit.Page(
            camp,
            Kit.Text("Team.Teams are not open yet.", 56),
            Kit.Text("Team.Soon you can team up with friends and share lives!", 42).Colored(Palette.FadedBrown));
        var card = Kit.Panel(Skin.Normal.Base, new Insets(52, 150, 52, 74), page).Wide(Kit.PopupWidth).With(
            Kit.Showcase(Ui.Icon("icon_shield", 250).With(Ui.Icon("icon_lock", 110).At(84, -70)))
                .OutsideLayout().Pinned(Anchor.Top, 0, 10));
        // The strip is 190 + 90 = 280 high but moved up by 90, so 190 of it shows.
        return Kit.Form(
            Ui.Block(Color.Hex(0x1f4bb8)),
            card.At(0, -70),
            Ui.Picture(Skin.Normal.Base).Across(edge: 1, HeaderHeight + 90, sideMargin: -70).At(0, 90),
            Kit.Heading("Team.Teams", 80).Pinned(Anchor.Top, 0, -80)).Clipping();
    }
}
