namespace Zephan.Ranks;

/// <summary>
/// The table of a ranked event: the time left, the rows of the group in place order sliding in one after another, the
/// own row pinned at the foot while it is scrolled away, and the rewards of a place on its chest. While the group is
/// read a spinner turns, for at most 30 seconds; a failed read shows the no-internet tip.
/// </summary>
public abstract partial class RankTable : PopupMenuForm
{
    const float LoadingSeconds = 30;

    /// <summary>
    /// How long after the group comes its rows are laid out: while the popup comes in over its dim, each frame draws the
    /// whole screen, and the rows' slide keeps them out of sight for longer than this.
    /// </summary>
    const float RowsAfter = Popups.DimFade;

    bool isSet, areRowsDue, isSlideLate;
    int loadingTask = -1;

    // The time since the rows' slide was due, summed as the slide's own steps are, to play it as far once it begins.
    float slidePlayed;

    /// <summary>The own place, as the rows last showed it.</summary>
    protected int MyRank { get; private set; } = 1;

    protected bool IsLoaded { get; private set; }

    /// <summary>When the round ends; none for a table without a count-down.</summary>
    protected abstract DateTime? EndTime { get; }

    /// <summary>The round is over: the table is final, and its button reads OK.</summary>
    protected abstract bool IsFinal { get; }

    protected abstract string RulesForm { get; }

    /// <summary>The row assets of the other players and of the own row.</summary>
    protected abstract (string Other, string Own) RowAssets { get; }

    /// <summary>Reads the group, and tells whether it came.</summary>
    protected abstract void Load(Action<bool> done);

    /// <summary>The rows to show, in place order, each with whether it is the own row.</summary>
    protected abstract IEnumerable<(RankRowLook Look, bool IsOwn)> Rows();

    /// <summary>What a place earns, for the bubble over its chest.</summary>
    protected abstract IReadOnlyList<(TotalItemType Type, int Num)> RewardsOf(int place);

    protected virtual float PromptOffset(int place) => -100;

    /// <summary>The mark by which the level start menu shows this event's ornament once.</summary>
    protected abstract string OrnamentNode { get; }

    /// <summary>Play: to the level start menu, with the event's ornament.</summary>
    protected virtual void OnClickStartButton()
    {
        Close();
        if (GameManager.Level.CheckIfCompleteAllLevel())
            GameManager.DataNode.SetData("TargetOpenLevelNumber", GameManager.Level.GetRandomLevel());
        GameManager.DataNode.SetData(OrnamentNode, true);
        Popups.Open("LevelStartMenu");
    }

    public override void OnInit(object? userData = null)
    {
        Listen(frame.CloseButton, OnClose);
        Listen(rulesButton, () => Popups.Open(RulesForm));
        scrollArea.content.Active = false;
        StartClock();
        loading.Active = true;
        loadingTask = GameManager.Task.AddDelayTriggerTask(LoadingSeconds, () => AfterLoad(false));
        frame.CloseButton.Node.Active = !IsFinal;
        startButton.Caption.SetTerm(IsFinal ? "PersonRace.OK" : "PersonRace.Play");
        startButton.Node.Name = IsFinal ? "OK" : "Play";
        startButton.Node.Active = false;
        Listen(startButton, () =>
        {
            if (IsFinal)
                OnClose();
            else
                OnClickStartButton();
        });
        base.OnInit(userData);

        // The button shows in the frame that brings the group, beside the rest of the reply's work; its caption is drawn
        // now, while it waits.
        Label.DrawAhead(startButton.Node);
        Load(AfterLoad);
    }

    public override void OnReset()
    {
        (isSet, areRowsDue, isSlideLate, IsLoaded) = (false, false, false, false);
        GameManager.Task.RemoveDelayTriggerTask(loadingTask);
        loadingTask = -1;
        rows.Clear();
        clock.OnReset();
        prompt.HidePromptBox();
        noInternetTip.Active = false;
        loading.Active = false;
        pinnedRow.OnRelease();
        base.OnReset();
    }

    public override void OnRelease()
    {
        scrollArea.OnRelease();
        prompt.OnRelease();
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        scrollArea.OnUpdate(elapseSeconds, realElapseSeconds);
        clock.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Pointer.WentDown && prompt.Node.Active)
            prompt.HidePromptBox();
        if (isSet && scrollArea.CheckSpawnComplete())
        {
            isSet = false;
            scrollArea.content.Active = true;
            rows.SlideIn(this, slidePlayed);
        }

        if (!isSlideLate || !(areRowsDue || isSet))
            return;

        slidePlayed += elapseSeconds;
        if (areRowsDue && slidePlayed >= RowsAfter)
        {
            areRowsDue = false;
            LayOutRows(reveal: true);
        }
    }

    public void ShowPrompt(int place, Vector2 position)
    {
        var rewards = RewardsOf(place);
        if (rewards.Count > 0)
            prompt.TriangelOffset = PromptOffset(place);
        prompt.Init([.. rewards.Select(reward => reward.Type)], [.. rewards.Select(reward => reward.Num)]);
        prompt.ShowPromptBox(PromptBoxShowDirection.Up, position);
    }

    public void HidePromptBox() => prompt.HidePromptBox();

    protected void StartClock()
    {
        clock.OnReset();
        var isRunning = EndTime is { } end && end > Clock.Now;
        (finishedText.Node.Active, clock.Node.Active) = (!isRunning, isRunning);
        if (!isRunning)
            return;

        clock.CountdownOver += (_, _) => (finishedText.Node.Active, clock.Node.Active) = (true, false);
        clock.StartCountdown(EndTime!.Value);
    }

    /// <summary>After the read, or its time-out.</summary>
    protected virtual void AfterLoad(bool isLoaded)
    {
        if (!EndLoading(isLoaded))
            return;

        if (isLoaded)
            SetRankPanelSoon();
        else
            noInternetTip.Active = true;
    }

    /// <summary>Stops the spinner and shows the button; false when the form has gone or the wait was over already.</summary>
    protected bool EndLoading(bool isLoaded)
    {
        if (!IsOpen || loadingTask < 0)
            return false;

        GameManager.Task.RemoveDelayTriggerTask(loadingTask);
        loadingTask = -1;
        (loading.Active, startButton.Node.Active, IsLoaded) = (false, true, isLoaded);
        return true;
    }

    /// <summary>Lays the rows out afresh and slides them in.</summary>
    protected void SetRankPanel(bool reveal = true)
    {
        (slidePlayed, areRowsDue, isSlideLate) = (0, false, false);
        LayOutRows(reveal);
    }

    /// <summary>
    /// Has the rows laid out a little later, and slid in from where their slide would then stand had it begun now, so
    /// that they are seen in each frame where they would have been.
    /// </summary>
    void SetRankPanelSoon() => (slidePlayed, areRowsDue, isSlideLate) = (0, true, true);

    void LayOutRows(bool reveal)
    {
        rows.Clear();
        foreach (var (look, isOwn) in Rows())
        {
            rows.Add(new RankScrollColumn(isOwn ? RowAssets.Own : RowAssets.Other, look, ShowPrompt, scrollArea), isOwn);
            if (!isOwn)
                continue;

            MyRank = look.Place;
            pinnedRow.Initialize(look, ShowPrompt);
        }

        rows.LayOut(RankRowView.Height);
        if (reveal)
        {
            isSet = true;
            return;
        }

        scrollArea.content.Active = true;
        rows.Place();
    }
}
