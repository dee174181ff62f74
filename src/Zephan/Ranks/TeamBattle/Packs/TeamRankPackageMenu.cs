/*
 * Drives the popup that sells the three team packs. OnInit binds each panel to its pack and to
 * this menu, OnShow slides the panels in, and OnUpdate keeps their clocks running. The panels call
 * back: they ask for the prompt bubble, and they pause, resume or close the menu around a
 * purchase.
 */
namespace Zephan.Ranks;

/// <summary>The three team packs, which slide in one after another and sell until the term ends.</summary>
public sealed partial class TeamRankPackageMenu : PopupMenuForm
{
    public const string FormName = nameof(TeamRankPackageMenu);
    const float SlideFrom = 1100, Overshoot = -20, SlideIn = 0.5f, Settle = 0.2f, PanelDelay = 0.1f;

    /// <summary>
    /// Only the text of the bubble; an unlisted type gives an empty time there.
    /// </summary>
    static readonly Dictionary<TeamRankPackageType, string> LifeTimes = new()
    {
        [TeamRankPackageType.Basic] = "15m",
        [TeamRankPackageType.Advanced] = "30m",
        [TeamRankPackageType.Premium] = "1h",
    };

    TeamRankPackagePanel[] Panels => [basicPanel, advancedPanel, premiumPanel];

    public override void OnInit(object? userData = null)
    {
        Listen(closeButton, OnClose);
        basicPanel.OnInit(TeamRankPackageType.Basic, this);
        advancedPanel.OnInit(TeamRankPackageType.Advanced, this);
        premiumPanel.OnInit(TeamRankPackageType.Premium, this);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        ShowPanelAnim();
    }

    public override void OnReset()
    {
        foreach (var panel in Panels)
        {
            // Stops a slide that still runs, so that it can't move a panel after the reset.
            panel.Node.KillTweens();
            panel.OnReset();
        }

        promptBox.HidePromptBox();
        base.OnReset();
    }

    public override void OnRelease()
    {
        promptBox.OnRelease();
        base.OnRelease();
    }

    /// <summary>
    /// Also called by a panel when a purchase starts, so that neither the close button nor another
    /// pack can be tapped meanwhile.
    /// </summary>
    public override void OnPause()
    {
        closeButton.Interactable = false;
        foreach (var panel in Panels)
            panel.OnPause();
    }

    public override void OnResume()
    {
        closeButton.Interactable = true;
        foreach (var panel in Panels)
            panel.OnResume();
    }

    public override void OnClose() => Close();

    public override void OnReveal()
    {
        base.OnReveal();
        if (isInit)
            UIComponent.Instance.ShowBlackBg(Popups.DimFade, true, 0);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // A press anywhere hides the bubble, including a press on an info button, whose tap then
        // shows it anew.
        if (Pointer.WentDown)
            promptBox.HidePromptBox();
        foreach (var panel in Panels)
            panel.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Tells how long the teammates' lives last, with the life icon.</summary>
    public void ShowPromptBox(PromptBoxShowDirection direction, Vector2 position, TeamRankPackageType type)
    {
        promptBox.SetText("Team.Every teammate gets {0} of unlimited lives!", $"<sprite=InfiniteLife> {LifeTimes.GetValueOrDefault(type, "")}");
        GameManager.Task.AddDelayTriggerTask(0, () => promptBox.ShowPromptBox(direction, position));
    }

    public void HidePromptBox() => promptBox.HidePromptBox();

    void ShowPanelAnim()
    {
        // From the bottom of the column to the top, so the premium pack arrives first and the
        // basic one last. All are moved aside before the first slide, or the waiting ones would be
        // seen in place.
        var panels = (TeamRankPackagePanel[])[premiumPanel, advancedPanel, basicPanel];
        foreach (var panel in panels)
            panel.Node.Position = panel.Node.Position with { X = SlideFrom };

        var sequence = new Sequence();
        foreach (var (i, panel) in panels.Index())
        {
            // Each panel starts 0.5 + 0.2 + 0.1 = 0.8 seconds after the one before, at 0, 0.8 and
            // 1.6. It runs 20 past its place to the left, then settles at 0.
            sequence.Insert(i * (SlideIn + Settle + PanelDelay), new Sequence()
                .Append(panel.Node.MoveXTo(Overshoot, SlideIn).Eased(Ease.InCubic))
                .Append(panel.Node.MoveXTo(0, Settle).Eased(Ease.InOutCubic)));
        }

        // The one sequence moves all three panels but is tied to the premium panel's node, one of
        // those whose tweens OnReset kills.
        sequence.For(premiumPanel.Node);
    }
}
