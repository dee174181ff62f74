/*
 * Runs the battle form from showing to payment. OnInit asks for the server's table, sets the
 * clock, the result and the button, and builds the team list; the member list is built when its
 * tab is first opened. Rows spawn later and report by event, and they slide in once both the spawn
 * and OnShow have happened. New rank data rebuilds the active list without the slide. OnClose
 * waits for the network time check in a finished term, and OnReset returns every flag to its start
 * for the next showing.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The battle form: the group's teams and the team's members on two tabs, the own row pinned while it is scrolled away,
/// and, once the term is over, the result. Closing a finished term pays it, once this showing's pull has answered.
/// </summary>
public sealed partial class TeamRankMenuManager : PopupMenuForm
{
    public const string FormName = "TeamRankMenu";
    public const float RowHeight = 166, TipHeight = 55, RowWidth = 780;
    const int NetworkTimeOut = 10;
    const float PromptDelay = 0.03f;

    /// <summary>
    /// isReady means that OnShow has run. The two hasShown flags mean that a list's columns have
    /// been built, not that the player has seen them.
    /// </summary>
    bool isReady, hasShownPersonList, hasShownTeamList;
    /// <summary>
    /// The two spawn flags mark the first finished spawn of each list; networkTimeCheckCompleted is
    /// the gate that OnClose waits for.
    /// </summary>
    bool isTeamRankList = true, teamListSpwanCompleted, personListSpwanCompleted, networkTimeCheckCompleted, isClosing;
    bool isFinished, hasTeamTable;

    static TeamRankManager Battle => GameManager.Activity.TeamRankManager;

    static PlayerDataComponent Player => GameManager.PlayerData;

    RankList ActiveList => isTeamRankList ? teamRows : personRows;

    RankList ListOf(ScrollArea scrollArea) => scrollArea == teamListScrollArea ? teamRows : personRows;

    /// <summary>The rows of a list are sliding in.</summary>
    bool isShowingAnim => teamRows.IsSliding || personRows.IsSliding;

    public override void OnInit(object? userData = null)
    {
        // Without a team nothing is asked, so hasTeamTable stays false and closing pays nothing.
        // The |= keeps an earlier delivery when a later answer fails.
        if (Player.HasKey(Key.MyTeamID))
            GameManager.Activity.GetTeamRankDataFromServer(delivered => hasTeamTable |= delivered);

        Listen(closeButton, OnClose);
        Listen(infoButton, OnInfoButtonClick);
        tabs.Changed += OnTabChanged;
        // OnInit subscribes each time it runs, so without this removal one tab change would be
        // handled several times.
        AtReset(() => tabs.Changed -= OnTabChanged);
        (teamListScrollArea.content.Active, personListScrollArea.content.Active) = (false, false);
        Listen<ScrollColumnSpawnCompletedEventArgs>(OnScrollAreaSpawnCompleted);
        Listen<RankDataChangedEventArgs>(OnTeamRankDataChanged);

        isFinished = Battle.CheckActivityFinished();
        finishObject.Active = false;
        if (Battle.lastEndTime > Clock.Now)
        {
            clockBar.OnReset();
            clockBar.CountdownOver += (_, _) => clockBar.SetFinishState();
            clockBar.StartCountdown(Battle.lastEndTime);
        }
        else
        {
            clockBar.SetFinishState();
        }

        // ShowResult starts the network time check that must answer before the form closes; a
        // running term pays nothing and may close at once.
        if (isFinished)
            ShowResult();
        else
            networkTimeCheckCompleted = true;
        // Caption and handler hang on the same flag: in a finished term the button closes the form
        // and so collects, otherwise it starts a level.
        startButton.Caption.SetTerm(isFinished ? "PersonRace.OK" : "PersonRace.Play");
        Listen(startButton, isFinished ? OnClose : OnClickStartButton);

        SetTeamRankPanels(false);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        isReady = true;
        base.OnShow(showSuccessAction, userData);
        // Covers rows that spawned before the form was shown: the spawn handler returned early on
        // isReady, so the slide has to start here.
        if (teamListSpwanCompleted && isTeamRankList && !isShowingAnim)
            ShowTeamRankPanelAnim(teamListScrollArea);
    }

    public override void OnReset()
    {
        (teamList.Active, personList.Active) = (true, false);
        tabs.Select(0);
        teamRows.Clear();
        personRows.Clear();
        clockBar.OnReset();
        HidePromptBox();
        (isReady, hasShownPersonList, hasShownTeamList) = (false, false, false);
        (isTeamRankList, teamListSpwanCompleted, personListSpwanCompleted, networkTimeCheckCompleted, isClosing) =
            (true, false, false, false, false);
        (isFinished, hasTeamTable) = (false, false);
        // Withdraws a check still under way, so that its late answer cannot open the closing gate
        // of the next showing.
        GameManager.Network.RemoveCheckNetworkTimeAction(OnNetworkTimeChecked);
        base.OnReset();
    }

    public override void OnRelease()
    {
        teamListScrollArea.OnRelease();
        personListScrollArea.OnRelease();
        textPromptBox.OnRelease();
        btnPromptBox.OnRelease();
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
        // A press outside both prompts dismisses them; a press on a child of either box counts as
        // inside, because IsWithin climbs the parents.
        if (Pointer.WentDown && Pointer.HitTop(Pointer.Position) is var hit && !IsWithin(hit, textPromptBox.Node)
            && !IsWithin(hit, btnPromptBox.Node))
            HidePromptBox();
        // The lists get no updates while rows slide, so scrolling cannot work against the
        // animation.
        if (isShowingAnim)
            return;

        teamListScrollArea.OnUpdate(elapseSeconds, realElapseSeconds);
        personListScrollArea.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose()
    {
        // Ignores a call made from within the closing itself, and any call before the time check
        // has answered.
        if (isClosing || !networkTimeCheckCompleted)
            return;

        isClosing = true;

        // A finished term is paid by the table that this showing read, never by an older one.
        if (Battle.CheckActivityFinished() && Player.GetBool(Key.TeamRankInited) && hasTeamTable)
        {
            GameManager.Activity.SendTeamRankRewards();
            Close();
        }
        else
        {
            // Taken while the term runs, when TeamRankInited is unset, or when this showing got no
            // table; the paying path names no process.
            Close(TeamRankManager.FinishedProcess);
        }

        isClosing = false;
    }

    /// <summary>
    /// With refreshLater false the content stays hidden until its rows have spawned; true shows it
    /// at once, as a rebuild needs.
    /// </summary>
    public void SetTeamRankPanels(bool refreshLater)
    {
        var model = TeamRankModel.Instance;
        var rows = model.LocalTeamRankDatas;
        if (rows is null)
        {
            // With no table, the own team stands alone at place 1. This one-row table is stored in
            // the model, so later readers get it too.
            var mine = model.MyTeamRankData;
            mine.Rank = 1;
            rows = [mine];
            model.LocalTeamRankDatas = rows;
        }

        // Rows with an empty name or a negative count are skipped, while a count of 0 stays. If
        // the own row is skipped, the pinned panel is not initialised.
        foreach (var row in rows.OrderBy(row => row.Rank).Where(row => row.TeamName.Length > 0 && row.MedalCount >= 0))
        {
            var isOwn = row.IsSelf();
            if (isOwn)
                myTeamRankPanel.Initialize(row, this);
            // OnScrollAreaSpawnCompleted matches these same asset names, so a new name has to be
            // added there as well.
            teamRows.Add(new TeamRankPanelColumn(isOwn ? "MyTeamRankPanel" : "TeamRankPanel", row, this, refreshLater), isOwn);
        }

        LayOut(teamRows, refreshLater);
        hasShownTeamList = true;
    }

    public void SetTeamRankPersonPanels(bool refreshLater)
    {
        var model = TeamRankModel.Instance;
        var rows = model.LocalTeamRankPersonDatas;
        if (rows is null)
        {
            var mine = model.LocalTeamPersonData;
            mine.Rank = 1;
            rows = [mine];
            model.LocalTeamRankPersonDatas = rows;
        }

        // Each tip goes in once, ahead of the first row it applies to.
        var (saidNoShields, saidLeft) = (false, false);
        // False sorts before true, so members who left come last whatever their rank. With rank 1
        // gone, rank 2 on 12 shields and rank 3 on 0, the list reads: rank 2, no-shields tip, rank
        // 3, left tip, rank 1.
        foreach (var row in rows.OrderBy(row => row.LeaveTeamDuringBattle).ThenBy(row => row.Rank)
                     .Where(row => row.Name.Length > 0 && row.MedalCount >= 0 && !row.IsDeleted))
        {
            if (row.LeaveTeamDuringBattle && !saidLeft)
            {
                saidLeft = true;
                personRows.Add(new TeamRankNoRewardTipColumn(true, this, refreshLater));
            }
            else if (row.MedalCount == 0 && !row.LeaveTeamDuringBattle && !saidNoShields)
            {
                saidNoShields = true;
                personRows.Add(new TeamRankNoRewardTipColumn(false, this, refreshLater));
            }

            var isOwn = row.IsSelf();
            if (isOwn)
                myRankPanel.Initialize(row, this);
            personRows.Add(new TeamRankPersonPanelColumn(isOwn ? "MyTeamRankPersonPanel" : "TeamRankPersonPanel", row, this, refreshLater), isOwn);
        }

        LayOut(personRows, refreshLater);
        hasShownPersonList = true;
    }

    public void OnTeamTabButtonClick() => SwitchTab(toTeams: true);

    public void OnPersonTabButtonClick() => SwitchTab(toTeams: false);

    /// <summary>Pins the own row to the list's foot while the row itself is out of sight.</summary>
    public void ShowMyRankPanel() => ActiveList.ShowPinned();

    /// <summary>Builds the active list again from the tables, without its entry animation.</summary>
    public void RefreshScrollArea()
    {
        // The Set methods only add rows, so without clearing first each row would appear twice.
        ActiveList.Clear();
        if (isTeamRankList)
            SetTeamRankPanels(true);
        else
            SetTeamRankPersonPanels(true);
    }

    /// <summary>Puts every row in its place at once and lets the list scroll.</summary>
    public void SetPanels(ScrollArea scrollArea) => ListOf(scrollArea).Place();

    /// <summary>The rows slide in one after another from the right.</summary>
    public void ShowTeamRankPanelAnim(ScrollArea scrollArea) => ListOf(scrollArea).SlideIn(Node);

    public void ShowTextPrompt(string term, PromptBoxShowDirection direction, Vector2 position)
    {
        // Each prompt method hides the other box first, so that one prompt takes the other's
        // place.
        btnPromptBox.HidePromptBox();
        textPromptBox.SetText(term);
        GameManager.Task.AddDelayTriggerTask(PromptDelay, () => textPromptBox.ShowPromptBox(direction, position));
    }

    public void ShowButtonPrompt(Action action, PromptBoxShowDirection direction, Vector2 position)
    {
        textPromptBox.HidePromptBox();
        btnPromptBox.Init(action);
        btnPromptBox.ShowPromptBox(direction, position);
    }

    public void HidePromptBox()
    {
        textPromptBox.HidePromptBox();
        btnPromptBox.HidePromptBox();
    }

    /// <summary>Runs the entry animation on the member list.</summary>
    public void Test() => ShowTeamRankPanelAnim(personListScrollArea);

    void OnInfoButtonClick() => Popups.Open(TeamRankRules.FormName);

    void OnClickStartButton()
    {
        // With every level complete there is no next one, so a random level is stored before the
        // start menu opens.
        if (GameManager.Level.CheckIfCompleteAllLevel())
            GameManager.DataNode.SetData("TargetOpenLevelNumber", GameManager.Level.GetRandomLevel());
        Close(TeamRankManager.FinishedProcess);
        Popups.Open("LevelStartMenu");
    }

    /// <summary>
    /// The team's place comes first: 1 to 5 shows coins and stops there. Any other place, 0
    /// included, goes by the own place. Team 3 shows coins; team 8 with own place 2 shows the
    /// second medal and "30m"; team 8 with own place 5 shows the not-taking-part picture.
    /// </summary>
    void ShowResult()
    {
        GameManager.Network.CheckNetworkTime(OnNetworkTimeChecked, NetworkTimeOut);
        finishObject.Active = true;
        var (teamPlace, ownPlace) = (Battle.GetTeamRank(), Battle.GetTeamPersonRank());
        finishRankText.Text = teamPlace > 0 ? $"#{teamPlace}" : "#-";
        var hasLeft = Player.GetBool(Key.TeamRankLeaveTeamDuringBattle);
        noParticipateImg.Active = hasLeft;
        if (teamPlace is >= 1 and <= 5)
        {
            (coinImg.Active, firstImg.Active, secondImg.Active, thirdImg.Active, boostTime.Active) = (true, false, false, false, false);
            (coinNumText.Node.Active, coinNumText.Text) = (true, $"{Battle.GetCoinRewardNum(teamPlace, false)}");
            // The icon's position is read when the task runs, not now, so the prompt points to
            // where the icon is by then.
            if (hasLeft)
                GameManager.Task.AddDelayTriggerTask(PromptDelay, () => ShowTextPrompt(
                    "Team.Not participating in Team Battle", PromptBoxShowDirection.Up, coinImg.WorldPosition));
            return;
        }

        coinImg.Active = false;
        (firstImg.Active, secondImg.Active, thirdImg.Active) = (ownPlace == 1, ownPlace == 2, ownPlace == 3);
        (coinNumText.Text, coinNumText.Node.Active) = ("30m", ownPlace == 3);
        // Places 1 and 2 use this label for their 30 minutes; place 3 has its "30m" in
        // coinNumText, set above.
        boostTime.Active = ownPlace is 1 or 2;
        // The |= keeps the picture on for a player who left, even with an own place of 1 to 3.
        noParticipateImg.Active |= ownPlace is < 1 or > 3;
    }

    /// <summary>
    /// The result is ignored: any answer, good or bad, lets the form close.
    /// </summary>
    void OnNetworkTimeChecked(bool _) => networkTimeCheckCompleted = true;

    void OnTabChanged(int index)
    {
        if (isShowingAnim)
        {
            // The bar has already moved to the pressed tab, so it is set back to match the list
            // still on show.
            tabs.Select(isTeamRankList ? 0 : 1);
            return;
        }

        SwitchTab(toTeams: index == 0);
    }

    void SwitchTab(bool toTeams)
    {
        if (isShowingAnim || toTeams == isTeamRankList)
            return;

        HidePromptBox();
        // Set before tabs.Select, so that a Changed event raised by it would end at the check
        // above instead of switching again.
        isTeamRankList = toTeams;
        tabs.Select(toTeams ? 0 : 1);
        (teamList.Active, personList.Active) = (toTeams, !toTeams);
        (myTeamRankPanel.Node.Active, myRankPanel.Node.Active) = (false, false);
        if (toTeams && !hasShownTeamList)
            SetTeamRankPanels(false);
        else if (!toTeams && !hasShownPersonList)
            SetTeamRankPersonPanels(false);
        // Both pinned rows were switched off above; this lets the newly active list decide whether
        // its own row needs pinning.
        ShowMyRankPanel();
    }

    void OnScrollAreaSpawnCompleted(ScrollColumnSpawnCompletedEventArgs spawned)
    {
        // The event is not tied to one form, so spawns for other parents are dropped here, and tip
        // rows by the asset check below.
        if (spawned.ParentAssetName != FormName)
            return;

        var isTeams = spawned.InstanceAssetName is "TeamRankPanel" or "MyTeamRankPanel";
        if (!isTeams && spawned.InstanceAssetName is not ("TeamRankPersonPanel" or "MyTeamRankPersonPanel"))
            return;

        var list = isTeams ? teamListScrollArea : personListScrollArea;
        if (isTeams ? teamListSpwanCompleted : personListSpwanCompleted)
        {
            // A list built again after a pull is placed at once, so that it scrolls.
            if (spawned.IsLater)
                SetPanels(list);
            return;
        }

        list.content.Active = true;
        if (isTeams)
            teamListSpwanCompleted = true;
        else
            personListSpwanCompleted = true;

        // Before OnShow the spawn is only noted in its flag; OnShow then starts the slide.
        if (!isReady)
            return;
        if (spawned.IsLater)
            SetPanels(list);
        else
            ShowTeamRankPanelAnim(list);
    }

    void OnTeamRankDataChanged(RankDataChangedEventArgs _)
    {
        // A rebuild during the slide would clear the very rows being moved, so it is not done
        // then; before any list is built there is nothing to refresh.
        if (!isShowingAnim && (hasShownTeamList || hasShownPersonList))
            RefreshScrollArea();
    }

    static void LayOut(RankList list, bool refreshLater)
    {
        list.LayOut(RowHeight);
        // The |= can show the content but never hides content already on show.
        list.ScrollArea.content.Active |= refreshLater;
    }

    /// <summary>
    /// Climbs from the node to the root. A null node, when nothing was hit, gives false and so
    /// counts as outside.
    /// </summary>
    static bool IsWithin(Node? node, Node box)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == box)
                return true;
        }

        return false;
    }
}
