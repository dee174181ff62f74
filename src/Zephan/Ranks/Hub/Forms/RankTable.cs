namespace Zephan.Ranks;

/// <summary>
/// The table of a ranked event: the time left, the rows of the group in place order sliding in one after another, the
/// own row pinned at the foot while it is scrolled away, and the rewards of a place on its chest. While the group is
/// read a spinner turns, for at most 30 seconds; a failed read shows the no-internet tip.
/// </summary>
public abstract partial class RankTable : PopupMenuForm
{
    const float LoadingSeconds = 30, OffScreenX = 1100, SlideSeconds = 0.5f, SettleSeconds = 0.2f, NextRowAfter = 0.1f;

    readonly List<RankScrollColumn> columns = [];
    RankScrollColumn? myScrollColumn;
    bool isSet, hasSelfPanel;
    int loadingTask = -1;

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
        Load(AfterLoad);
    }

    public override void OnReset()
    {
        (hasSelfPanel, isSet, IsLoaded, myScrollColumn) = (false, false, false, null);
        GameManager.Task.RemoveDelayTriggerTask(loadingTask);
        loadingTask = -1;
        scrollArea.scrollRect.Scrolled -= ShowMyRankPanel;
        scrollArea.OnReset();
        columns.Clear();
        clock.OnReset();
        prompt.HidePromptBox();
        noInternetTip.Active = false;
        loading.Active = false;
        pinnedRow.OnRelease();
        pinnedRow.Node.Active = false;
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
            Reveal();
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
            SetRankPanel();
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
        (hasSelfPanel, myScrollColumn) = (false, null);
        scrollArea.scrollRect.Scrolled -= ShowMyRankPanel;
        scrollArea.OnReset();
        columns.Clear();
        pinnedRow.Node.Active = false;
        foreach (var (look, isOwn) in Rows())
        {
            var column = new RankScrollColumn(isOwn ? RowAssets.Own : RowAssets.Other, look, ShowPrompt, scrollArea);
            scrollArea.AddColumnLast(column);
            columns.Add(column);
            if (!isOwn)
                continue;

            (hasSelfPanel, MyRank, myScrollColumn) = (true, look.Place, column);
            pinnedRow.Initialize(look, ShowPrompt);
        }

        (scrollArea.recycleWidth, scrollArea.currentIndex) = (RankPanelManager.Height, 0);
        scrollArea.OnInit();
        scrollArea.scrollRect.Interactable = false;
        if (reveal)
        {
            isSet = true;
            return;
        }

        scrollArea.content.Active = true;
        scrollArea.scrollRect.Interactable = true;
    }

    void Reveal()
    {
        var rows = columns.Select(column => column.Instance).OfType<Node>().ToList();
        foreach (var row in rows)
            row.Position = new Vector2(OffScreenX, row.Position.Y);

        var slide = new Sequence();
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            slide.Insert(index * NextRowAfter, new Sequence()
                .Append(row.MoveXTo(-20, SlideSeconds).Eased(Ease.InCubic))
                .Append(row.MoveXTo(0, SettleSeconds).Eased(Ease.InOutCubic)));
        }

        slide.For(this).Then(() =>
        {
            ShowMyRankPanel();
            scrollArea.scrollRect.Scrolled += ShowMyRankPanel;
            scrollArea.scrollRect.Interactable = true;
        });
    }

    /// <summary>The own row is pinned at the foot while its own place in the list is out of sight.</summary>
    void ShowMyRankPanel()
    {
        if (myScrollColumn?.Instance is not { } own)
        {
            pinnedRow.Node.Active = hasSelfPanel;
            return;
        }

        var (rowY, top, bottom) = (own.WorldPosition.Y, list.WorldRect.Max.Y, pinnedRow.Node.WorldPosition.Y);
        pinnedRow.Node.Active = !(bottom <= rowY && rowY <= top);
    }
}
