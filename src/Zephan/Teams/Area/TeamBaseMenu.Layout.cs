namespace Zephan.Teams;

partial class TeamBaseMenu
{
    /// <summary>The room that the area's heading takes at the top, and the map's tab bar at the bottom.</summary>
    public const float HeaderHeight = 190, TabBarHeight = 200, ChildTop = 240;

    Node noInternet = null!, noInternetText = null!, noGoogleText = null!, onlineAgainText = null!, parent = null!, heading = null!;

    protected override Node Build()
    {
        // Built with the map, the area is a tap away: its code, and that of the screens it shows, is compiled ahead, and
        // the pictures of a team's own area are drawn ahead.
        CodeAhead.CompileNamespaceOf(typeof(TeamBaseMenu));
        if (TeamComponent.HasSavedTeam)
            TeamMainMenu.Prefetch();
        var offline = Kit.Panel(Skin.Normal.Base, new Insets(52, 150, 52, 74), Kit.Page(
            Ui.Icon("team_offline", 420),
            Kit.Text("Team.No internet connection", 56).As(out noInternetText),
            Kit.Text("Team.The teams cannot be reached right now. Please try again later.", 46).As(out noGoogleText),
            Kit.Text("Team.The teams will come back as soon as you are online.", 40).Colored(Palette.FadedBrown).As(out onlineAgainText))).Wide(Kit.PopupWidth).With(
            Kit.Showcase(Ui.Icon("icon_shield", 250)).OutsideLayout().Pinned(Anchor.Top, 0, 10));
        return Kit.Form(
            Ui.Block(Color.Hex(0x1f4bb8)),
            new Node("Child").Stretched(new Insets(0, ChildTop, 0, TabBarHeight)).As(out parent),
            offline.At(0, -40).Hidden().As(out noInternet),
            Ui.Picture(Skin.Normal.Base).Across(edge: 1, HeaderHeight + 90, sideMargin: -70).At(0, 90),
            Kit.Heading("Team.Teams", 80).Pinned(Anchor.Top, 0, -80).As(out heading)).Clipping();
    }
}
