namespace Zephan.Teams;

/// <summary>
/// A team list: it waits until its rows are there and the panel is in sight, then slides them in one after another.
/// The team lists, the member list and the team battle's list derive from it.
/// </summary>
public abstract class SetPanelBase : Component
{
    const float SlideFrom = 1100, Overshoot = -20, SlideSeconds = 0.5f, SettleSeconds = 0.2f, RowDelay = 0.1f, ScrollBack = 1;

    public ScrollArea scrollArea = null!;
    public readonly LoadingGuard loading = new();
    public bool isSet, isOK, isReady, isInit;

    public abstract void OnInit();

    public abstract void SetPanels();

    public virtual void OnReset()
    {
        Node.KillTweens();
        loading.Reset();
        (isSet, isOK, isInit) = (false, false, false);
        GameManager.DataNode.SetData(TeamKeys.ShowRankPanelAnimIng, false);
        scrollArea.OnReset();
        scrollArea.scrollRect.Interactable = true;
    }

    public virtual void OnRelease() => scrollArea.OnRelease();

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (scrollArea.CheckSpawnComplete() && isSet && isReady)
        {
            isSet = false;
            isInit = true;
            loading.Done();
            scrollArea.content.Active = true;
            ShowRankPanelAnim();
        }

        loading.Update();
        scrollArea.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    protected override void OnEnabled() => isReady = true;

    /// <summary>Slides the rows in from the right, one a tenth of a second after the other; taps on tabs wait for it.</summary>
    public void ShowRankPanelAnim()
    {
        GameManager.DataNode.SetData(TeamKeys.ShowRankPanelAnimIng, true);
        scrollArea.scrollRect.Interactable = false;
        var rows = scrollArea.Columns.Select(column => column.Instance).OfType<Node>().ToList();
        foreach (var row in rows)
            (row.Position, row.Active) = (row.Position with { X = SlideFrom }, true);
        for (var index = 0; index < rows.Count; index++)
            SlideIn(rows[index], index * RowDelay);
        new Sequence().Wait(Math.Max(ScrollBack, rows.Count * RowDelay + SlideSeconds + SettleSeconds)).Call(() =>
        {
            GameManager.DataNode.SetData(TeamKeys.ShowRankPanelAnimIng, false);
            scrollArea.scrollRect.Interactable = true;
        }).For(Node);
    }

    /// <summary>One row's entrance from the right.</summary>
    public static void SlideIn(Node row, float delay = 0)
    {
        row.KillTweens();
        row.Position = row.Position with { X = SlideFrom };
        row.Active = true;
        new Sequence()
            .Append(row.MoveXTo(Overshoot, SlideSeconds).Eased(Ease.InCubic))
            .Append(row.MoveXTo(0, SettleSeconds).Eased(Ease.InOutCubic))
            .Delayed(delay)
            .For(row);
    }
}
