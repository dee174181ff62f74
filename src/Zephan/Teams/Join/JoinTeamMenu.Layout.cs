/*
 * Builds the node tree of the three-tab team menu and hands the controls of each tab to the
 * manager that drives it. Build calls one method per tab; each creates its manager, attaches it to
 * the panel and fills the manager's public fields. Those fields start as null, so Build has to be
 * done before JoinTeamMenu.OnInit starts the managers. The three panels share the space below the
 * tab row, and ShowTab keeps one of them active.
 */
namespace Zephan.Teams;

partial class JoinTeamMenu
{
    const float ListWidth = 1000, TabsHeight = 130, FieldRow = 124;

    TabBar tabs = null!;
    Node joinObject = null!, searchObject = null!, createObject = null!;
    JoinTeamPanelManager joinTeamPanelManager = null!;
    SearchTeamPanelManager searchTeamPanelManager = null!;
    CreateTeamPanelManager createTeamPanelManager = null!;

    protected override Node Build()
    {
        // The order of the terms must match JoinTab, SearchTab and CreateTab, because ShowTab
        // picks the panel by comparing the bar's index with those constants.
        var tabRow = Kit.Tabs(out tabs, 960, "Team.Join", "Team.Search", "Team.Create").Pinned(Anchor.Top, 0, -20);
        return Kit.Form(
            JoinPanel().Stretched(new Insets(0, TabsHeight + 20, 0, 10)).As(out joinObject),
            SearchPanel().Stretched(new Insets(0, TabsHeight + 20, 0, 10)).As(out searchObject),
            CreatePanel().Pivoted(Anchor.Top).Pinned(Anchor.Top, 0, -(TabsHeight + 30)).As(out createObject),
            tabRow);
    }

    /// <summary>
    /// List and spinner lie in one panel, and the manager shows one or the other. It gets the
    /// clipping group around the scroll area as teamListPanel, so switching that node hides the
    /// list as a whole.
    /// </summary>
    Node JoinPanel()
    {
        var list = Ui.Group(Ui.View(out ScrollArea area)).Sized(ListWidth, 0).Stretched(new Insets(40, 0)).Clipping();
        var spinner = Kit.Spinner(150);
        var panel = new Node("JoinList", list, spinner).Having(joinTeamPanelManager = new JoinTeamPanelManager());
        (joinTeamPanelManager.scrollArea, joinTeamPanelManager.teamListPanel, joinTeamPanelManager.loadingPanel) = (area, list, spinner);
        return panel;
    }

    /// <summary>
    /// The list starts FieldRow + 30 = 154 below the panel's top. The search row starts at 10 and
    /// its buttons are 112 high, so they end at 122 and stay clear of the rows.
    /// </summary>
    Node SearchPanel()
    {
        var search = Kit.Row(
            Kit.Field("Team.Team name", out var field, 560, 30),
            Kit.SquareButton("icon_close", Tone.Red, out var clear, 112).Named("Clear"),
            Kit.Button("Team.Search", Tone.Green, out var find, 240, 112).Named("Find"));
        var list = Ui.Group(Ui.View(out ScrollArea area)).Stretched(new Insets(40, FieldRow + 30, 40, 0)).Clipping();
        var panel = new Node("SearchList", search.Pivoted(Anchor.Top).Pinned(Anchor.Top, 0, -10), list)
            .Having(searchTeamPanelManager = new SearchTeamPanelManager());
        (searchTeamPanelManager.scrollArea, searchTeamPanelManager.inputField) = (area, field);
        (searchTeamPanelManager.clearButton, searchTeamPanelManager.searchButton) = (clear, find);
        return panel;
    }

    /// <summary>
    /// The out arguments write straight into the manager and into its level editor, which must
    /// therefore exist as soon as the manager is constructed. The level arrows step by 50 within
    /// the editor's limits; the two type arrows both flip between open and closed, so either
    /// direction does the same.
    /// </summary>
    Node CreatePanel()
    {
        var manager = createTeamPanelManager = new CreateTeamPanelManager();
        var editor = manager.editor;
        var badge = Kit.Pressable(Ui.Group(
            Ui.Icon(TeamBadges.Address(1), 190, out manager.teamIcon),
            Ui.Icon("icon_edit", 70).At(70, -70)).Sized(200, 200), out manager.chooseIconButton).Named("Badge");
        var card = Kit.Card(
            Kit.Row(badge, Kit.Column(
                Kit.Text("Team.Team name", 38, 560).Aligned(Anchor.Left),
                Kit.Field("Team.Type a name", out manager.inputTeamName, 560, 20))),
            Kit.Text("Team.Description", 38, 800).Aligned(Anchor.Left),
            Kit.Field("Team.Tell others about your team", out manager.inputTeamDescription, 800, 100).High(170).Having(new MultilineField()),
            Kit.Row(
                Kit.Text("Team.Required level", 38, 300).Aligned(Anchor.Left),
                Kit.SquareButton("icon_back", Tone.Blue, out editor.leftLevelButton, 100).Named("LevelDown"),
                Kit.Field("", out editor.inputLevel, 220, 4).Named("Level"),
                Kit.SquareButton("icon_forward", Tone.Blue, out editor.rightLevelButton, 100).Named("LevelUp")),
            Kit.Row(
                Kit.Text("Team.Team type", 38, 300).Aligned(Anchor.Left),
                Kit.SquareButton("icon_back", Tone.Blue, out editor.leftTypeButton, 100).Named("TypeLeft"),
                Ui.Picture("field").Sized(220, 112).With(Kit.Text("Team.Open", out editor.openText, 42, 200)),
                Kit.SquareButton("icon_forward", Tone.Blue, out editor.rightTypeButton, 100).Named("TypeRight"))).Wide(960);
        var create = Kit.PriceButton("Team.Create", out manager.createTeamButton, out var price, 600).Named("CreateTeam");
        // Read from the manager's constant, so the button follows a change of Price without an
        // edit here.
        price.Text = $"{CreateTeamPanelManager.Price}";
        return Kit.Column(card, create).Named("CreatePanel").Having(manager);
    }
}
