/*
 * Builds the node tree of the settings page and fills the fields the rest of the form works with.
 * Build makes a card of switches, an account card and a card of further buttons, stacks them in
 * one column and sets that with a header picture, the title and the coin bar. Nodes that exclude
 * each other, such as the sign-in and sign-out buttons, are all built, and SetAccount and
 * SetChangeNameButtonStatus later choose which to show. Listeners are not attached here; OnInit
 * does that.
 */
namespace Zephan.PlayerData;

partial class MapSettingMenuManager
{
    /// <summary>
    /// Two cells of 420 with a gap of 24 come to 864, and two buttons of 440 to 904, so both kinds
    /// of grid fit in the 960 of a card.
    /// </summary>
    const float HeaderHeight = 190, CardWidth = 960, CellWidth = 420, PageTop = 282, RowHeight = 128, LinkHeight = 110;
    const float CoinBarInset = 160, CoinBarDrop = 226;

    // What the face of the sign-out button leaves beside its icon: a long wording takes two lines and shrinks to fit.
    static readonly Vector2 SignOutCaption = new(270, 88);

    /// <summary>
    /// These hold null until Build has handed them out through its out parameters and As, so
    /// nothing may use them earlier.
    /// </summary>
    TextLocalize titleText = null!, accountText = null!;
    SwitchButton musicButton = null!, audioButton = null!, kidButton = null!, notificationButton = null!;
    DelayButton supportButton = null!, shareButton = null!, quitButton = null!;
    DelayButton loginButton = null!, googleSignOutButton = null!, syncButton = null!, languageButton = null!;
    DelayButton replicaButton = null!, changeNameButton = null!, serviceButton = null!, policyButton = null!, privacyButton = null!;
    Node activeChangeNameText = null!, inactiveChangeNameText = null!, userID = null!, googleIcon = null!, facebookIcon = null!;
    Label userIdText = null!, versionText = null!;
    CoinBar coinBar = null!;

    protected override Node Build()
    {
        var switches = Kit.Card(Ui.Grid(2, new Vector2(24, 8),
            SwitchCell("icon_music", "Settings.Music", out musicButton),
            SwitchCell("icon_sound", "Settings.Sound", out audioButton),
            SwitchCell("icon_kid", "Settings.Kid Mode", out kidButton),
            SwitchCell("icon_bell", "Settings.Notifications", out notificationButton))).Wide(CardWidth);

        // Both provider icons share one group of 80 by 80, so the caption stays in place whichever
        // of them is shown. Icon, gap and caption take 80 + 12 + 270 = 362 of the button's 420.
        var signOut = Kit.Button(Tone.Red, out googleSignOutButton, Ui.Row(12,
            Ui.Group(
                Ui.Icon("icon_login_google", 80).As(out googleIcon),
                Ui.Icon("icon_login_facebook", 80).As(out facebookIcon)).Sized(80, 80),
            Kit.Heading("Settings.Sign Out", 48, Tone.Red.Preset).Where<Label>(label => label.MaxSize = SignOutCaption)),
            420, RowHeight).Named("SignOut");
        // The row never has to hold its three buttons at once: SetAccount shows sign-in alone, 600
        // wide, or the other two, 420 + 24 + 420 = 864. All three would need 1488, more than the
        // card has.
        var account = Kit.Card(
            Kit.Text("Settings.Sign in to save your progress!", out accountText, 42, 880),
            Ui.Row(24,
                Kit.IconButton("icon_cloud", "Settings.Sign In", Tone.Green, out loginButton, 600, RowHeight).Named("SignIn"),
                signOut,
                Kit.IconButton("icon_sync", "Settings.Sync", Tone.Amber, out syncButton, 420, RowHeight).Named("Sync")),
            Ui.Row(16,
                Kit.Text("Account.Signed in with Google", out var providerText, 36, 320).Having(
                    new LoginTypeTermSwitch(providerText, "Account.Signed in with Google", "Account.Signed in with Facebook")),
                Kit.Plain("", out userIdText, 40).Named("UserId"),
                Kit.SquareButton("icon_copy", Tone.Blue, out replicaButton, 100).Named("CopyId")).As(out userID)).Wide(CardWidth);

        // The two captions lie over each other and only one is shown at a time. The blue tone is
        // just the starting one, as SetChangeNameButtonStatus sets it again with the caption.
        var changeName = Kit.Button(Tone.Blue, out changeNameButton, Ui.Group(
            NameCaption("Settings.Change Name", Tone.Blue).As(out activeChangeNameText),
            NameCaption("Settings.Name Changed", Tone.Grey).As(out inactiveChangeNameText)).Stretched(), 440, RowHeight).Named("ChangeName");
        // The privacy options button comes last in its grid, so hiding it leaves no hole between
        // the others.
        var more = Kit.Card(Ui.Grid(2, new Vector2(24, 14),
            changeName,
            Kit.IconButton("icon_globe", "Settings.Language", Tone.Blue, out languageButton, 440, RowHeight).Named("Language"),
            Kit.IconButton("icon_mail", "Settings.Support", Tone.Blue, out supportButton, 440, RowHeight).Named("Support"),
            Kit.IconButton("icon_share", "Settings.Share", Tone.Blue, out shareButton, 440, RowHeight).Named("Share")),
            Ui.Grid(2, new Vector2(24, 14),
                Kit.Button("Settings.Terms of Use", Tone.Amber, out serviceButton, 440, LinkHeight).Named("Terms"),
                Kit.Button("Settings.Privacy Policy", Tone.Amber, out policyButton, 440, LinkHeight).Named("Privacy"),
                Kit.Button("Settings.Privacy Options", Tone.Amber, out privacyButton, 440, LinkHeight).Named("PrivacyOptions"))).Wide(CardWidth);

        var page = Ui.Column(14,
            switches,
            account,
            more,
            Kit.Button("Common.Quit", Tone.Red, out quitButton, 440, RowHeight),
            Kit.Plain("", out versionText, 32).Colored(Palette.Cream).Named("Version"));
        // The page hangs by its top edge, 282 below the form's, so the column grows downwards. The
        // header picture is 190 + 90 = 280 high and is moved by the same 90, which leaves
        // HeaderHeight as the part within the form.
        return Kit.Form(
            Ui.Block(Color.Hex(0x1f4bb8)),
            page.Pivoted(Anchor.Top).Pinned(Anchor.Top, 0, -PageTop),
            Ui.Picture(Skin.Normal.Base).Across(edge: 1, HeaderHeight + 90, sideMargin: -70).At(0, 90),
            Kit.Heading("Settings.Settings", out titleText, 80).Pinned(Anchor.Top, 0, -80),
            Ui.View(out coinBar).Pinned(Anchor.TopRight, -CoinBarInset, -CoinBarDrop)).Clipping();
    }

    // Either caption of the name button keeps to one line across the whole face, shrinking where its words are long.
    static Node NameCaption(string term, Tone tone) =>
        Kit.Heading(term, 48, tone.Preset).Stretched().Where<Label>(label => label.Wraps = false);

    /// <summary>
    /// The switch's node is named after the part of the term behind the first dot, without its
    /// spaces: "Settings.Kid Mode" gives "KidMode". The term must therefore contain a dot, and
    /// changing it renames the node.
    /// </summary>
    static Node SwitchCell(string icon, string term, out SwitchButton button) => Ui.Column(6,
        Ui.Row(20, Ui.Icon(icon, 84).Tinted(Palette.Brown),
            Kit.Switch(out button).Named(term.Split('.')[1].Replace(" ", "", StringComparison.Ordinal))),
        Kit.Text(term, 38, CellWidth));
}
