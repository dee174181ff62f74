/*
 * Builds the battle form: countdown and info button, two tabs, the result card, the lists and the
 * start button. Both lists and both pinned own rows lie in one clipped inset, and visibility
 * decides which of them is seen. The own-row panels and the button prompt are created first,
 * because the tree takes their nodes; each RankList then joins a scroll area to its pinned row.
 */
namespace Zephan.Ranks;

public sealed partial class TeamRankMenuManager
{
    /// <summary>
    /// Room for about four and a half rows of 166, so a longer list has to scroll.
    /// </summary>
    const float ListHeight = 760;

    DelayButton startButton = null!, closeButton = null!, infoButton = null!;
    TabBar tabs = null!;
    ClockBar clockBar = null!;
    TeamRankPanelManager myTeamRankPanel = null!;
    TeamRankPersonPanelManager myRankPanel = null!;
    TextPromptBox textPromptBox = null!;
    ButtonPromptBox btnPromptBox = null!;
    Node teamList = null!, personList = null!, finishObject = null!;
    Node coinImg = null!, firstImg = null!, secondImg = null!, thirdImg = null!, boostTime = null!, noParticipateImg = null!;
    Label coinNumText = null!, finishRankText = null!;

    public ScrollArea teamListScrollArea = null!, personListScrollArea = null!;
    RankList teamRows = null!, personRows = null!;

    protected override Node Build()
    {
        myTeamRankPanel = Create(new TeamRankPanelManager(isMine: true));
        myRankPanel = Create(new TeamRankPersonPanelManager(isMine: true));
        btnPromptBox = Create(new ButtonPromptBox("Team.View team"));
        var popup = Kit.Popup("Team.Team Battle", out closeButton,
            Kit.Row(Kit.Countdown(out clockBar, 340), Kit.PictureButton("icon_info", out infoButton, 96).Named("Rules")),
            Kit.Tabs(out tabs, Kit.PageWidth, "Team.Teams", "Team.Members"),
            Result(),
            Ui.Picture("inset").Named("Lists").Sized(Kit.PageWidth, ListHeight).With(
                Ui.View(out teamListScrollArea).Named("TeamList").As(out teamList),
                Ui.View(out personListScrollArea).Named("PersonList").Hidden().As(out personList),
                myTeamRankPanel.Node.Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom, 0, 8).Hidden(),
                myRankPanel.Node.Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom, 0, 8).Hidden()).Clipping(24),
            Kit.Button("PersonRace.Play", Tone.Green, out startButton, 520));
        // One row height is left free at the foot, so that the last row can be scrolled clear of
        // the pinned own row lying there.
        foreach (var list in (ScrollArea[])[teamListScrollArea, personListScrollArea])
            (list.ContentPaddingTop, list.ContentPaddingBottom) = (12, RowHeight);
        (teamRows, personRows) = (new RankList(teamListScrollArea, myTeamRankPanel.Node), new RankList(personListScrollArea, myRankPanel.Node));
        // The prompts hang on the popup and not in the inset, whose clipping would cut them off at
        // the list's edge.
        return popup.With(Ui.View(out textPromptBox), btnPromptBox.Node);
    }

    /// <summary>
    /// Holds the pieces of every outcome side by side; ShowResult switches on those that apply. The
    /// "30m" of boostTime is fixed, while coinNumText carries either a coin amount or the "30m" of
    /// third place.
    /// </summary>
    Node Result() => Ui.Picture("card_gold").Named("Result").Sized(Kit.PageWidth, 200).With(
        Ui.Row(40,
            Ui.Column(0, Kit.Text("Team.Your team's place", 32, 250), Kit.Plain("", out finishRankText, 80)),
            Ui.Row(12,
                Ui.Icon("Coin2_486x353", 140).As(out coinImg),
                Medal("Leaderboard_champion", "Boost2").As(out firstImg),
                Medal("Leaderboard_second", "Boost1").As(out secondImg),
                Medal("Leaderboard_third", "InfiniteLife").As(out thirdImg),
                Kit.Plain("", out coinNumText, 56),
                Kit.Plain("30m", out _, 56).As(out boostTime)),
            Ui.Icon("team_battle_absent", 150).Named("NotTakingPart").As(out noParticipateImg)))
        .As(out finishObject);

    static Node Medal(string medal, string reward) => Ui.Row(4, Ui.Icon($"PersonRankAtlas[{medal}]", 100), Ui.Icon(reward, 120));
}
