/*
 * Builds the nodes of the locked team area and fills the fields that the other half of the class
 * uses. OnInit sets the level term and SetJoinTeamStatus switches the texts, so Build has to run
 * before both.
 */
namespace Zephan.Teams;

partial class UnlockTeamMenu
{
    Node unLockText = null!, loginTip = null!, activeJoinText = null!, inactiveJoinText = null!, loginJoinText = null!;
    DelayButton joinButton = null!;
    TextLocalize unlockTerm = null!;

    protected override Node Build()
    {
        var camp = Ui.Picture("team_camp").With(Kit.Fox(FoxClip.Cheer, 270).Pinned(Anchor.Bottom, -170, 150));
        // The three captions share one spot on the button. SetJoinTeamStatus turns on exactly one,
        // so a further caption must be switched there too or it would overlap the others.
        var captions = Ui.Group(
            Kit.Heading("Team.Join a team", 52, Tone.Green.Preset).As(out activeJoinText),
            Kit.Heading("Team.Locked", 52, Tone.Grey.Preset).As(out inactiveJoinText),
            Kit.Heading("Team.Log In", 52, Tone.Green.Preset).As(out loginJoinText)).Sized(480, 80);
        var page = Kit.Page(
            camp,
            Kit.Text("Team.Play together, chat, and send each other lives!", 46),
            Kit.Text("Team.Reach Level {0} to join a team!", out unlockTerm, 44).Colored(Palette.FadedBrown).As(out unLockText),
            Kit.Text("Team.Log in to join a team!", 44).Colored(Palette.FadedBrown).As(out loginTip),
            Kit.Button(Tone.Green, out joinButton, captions, 560).Named("Join"));
        var card = Kit.Panel(Skin.Normal.Base, new Insets(52, 150, 52, 74), page).Wide(Kit.PopupWidth).With(
            Kit.Showcase(Ui.Icon("icon_shield", 250)).OutsideLayout().Pinned(Anchor.Top, 0, 10));
        return Kit.Form(card.At(0, 30));
    }
}
