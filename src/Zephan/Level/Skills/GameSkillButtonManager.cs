/*
 * Runs a prop button from click to payment. OnClick arms the prop through the launcher, and
 * nothing is paid until OnSkillUsed. The status is worked out from the player's stock in
 * RefreshStatus, and ChangeStatus redraws the button when it differs. A fill event gives a free
 * use, which is spent before the stock. OnInit must come first, and OnRelease or OnReset before it
 * can run again.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.Level;

/// <summary>The button of a prop that is bought and counted. It arms the prop, and pays for it when it is fired.</summary>
public partial class GameSkillButtonManager(SkillPropType type) : Component
{
    public enum SkillButtonStatus { None, Available, Locked, UseUp, Infinite }

    protected GameSkillPanelManager gameSkillPanelManager = null!;

    /// <summary>A guide shows the prop in this level, so the button keeps quiet.</summary>
    protected bool hideTip;

    bool isInit, canFreeUse;

    public SkillPropType Type => type;

    public SkillButtonStatus Status { get; private set; }

    /// <summary>The next use costs no prop.</summary>
    public virtual bool CanFreeUse => canFreeUse;

    /// <summary>The prop is filled by play as well as bought.</summary>
    protected virtual bool HasEnergy => false;

    /// <summary>
    /// On this level a prop without energy is infinite, while one with energy only hides its tip.
    /// </summary>
    bool IsIntroducedNow => Player.NowLevel == SkillProps.UnlockLevel(type);

    public virtual void OnInit(bool isLocked, GameSkillPanelManager manager)
    {
        // A second call would subscribe OnFillEvent twice.
        if (isInit)
            return;

        (isInit, gameSkillPanelManager, hideTip) = (true, manager, HasEnergy && IsIntroducedNow);
        GameManager.Event.Subscribe(EnergySkillFillEventArgs.EventId, OnFillEvent);
        skillButton.SetListener(OnClick);
        if (isLocked)
            ChangeStatus(SkillButtonStatus.Locked);
        else
            RefreshStatus(unlock: false);
    }

    public virtual void OnUpdate() { }

    public virtual void OnReset()
    {
        OnRelease();
        skillButton.SetListener(null);
        ShowPlainBody();
        // Back to None, so that the next OnInit sees a change of status and redraws. A leftover
        // Locked would also make RefreshStatus return early.
        Status = SkillButtonStatus.None;
    }

    public void OnRelease()
    {
        if (isInit)
            GameManager.Event.Unsubscribe(EnergySkillFillEventArgs.EventId, OnFillEvent);
        isInit = false;
    }

    public void OnPause() => skillButton.Interactable = false;

    public void OnResume() => skillButton.Interactable = true;

    public void OnCover() => OnPause();

    /// <summary>
    /// Unlike OnResume, this does not switch a locked button back on.
    /// </summary>
    public void OnReveal() => skillButton.Interactable |= Status != SkillButtonStatus.Locked;

    public virtual void OnClick()
    {
        GameManager.Sound.PlayUIOpenSound();
        // A click refused here is not recorded as a Prop_Click; one that gets further is, even if
        // arming fails.
        if (RefuseIfLocked() || BallComponent.Instance.NeedWaitBallsCount > 0 || !IsLauncherFree)
            return;

        if (Status == SkillButtonStatus.Infinite || canFreeUse || Player.GetSkillPropNum(type) > 0)
        {
            if (Arm())
                RefreshStatus(unlock: false);
        }
        else if (Player.NowLevel > SkillProps.UnlockLevel(type))
        {
            // The type is stored before the shop opens, and the button stays off until either
            // callback resumes it. At the unlock level or below, an empty stock opens no shop.
            Data.SetData("ClickSkillPropType", type);
            OnPause();
            Popups.Open("SkillPropShopMenu", _ => OnResume(), OnResume);
        }

        SkillProps.Record(Constant.AnalyticsEvent.Prop_Click, type);
    }

    public virtual void OnSkillUsed()
    {
        if (Status == SkillButtonStatus.Infinite)
            return;

        // With 3 in stock and a free use, 3 remain. Free and infinite uses also skip the behaviour
        // score and the use counter.
        if (canFreeUse)
        {
            canFreeUse = false;
            RefreshView();
            return;
        }

        Player.ChangeSkillPropNum(type, -1);
        SkillProps.Record(Constant.AnalyticsEvent.Prop_Use_ConsumeItem, type);
        // Must follow the payment, so that going from 1 to 0 shows UseUp.
        RefreshStatus(unlock: false);
        GameManager.Level.ChangeBehaviourScore(ScoreChangeBehaviourType.UseProp);
        Data.Increment($"Skill_{(int)type}");
    }

    /// <summary>Takes the status from the player's stock.</summary>
    public void RefreshStatus(bool unlock)
    {
        if (Status == SkillButtonStatus.Locked && !unlock)
            return;

        var count = Player.GetSkillPropNum(type);
        // Set here because ChangeStatus returns early when the status stays the same, as when the
        // count falls from 3 to 2.
        numShowText.SetRedNumSignText(count);
        ChangeStatus(!HasEnergy && IsIntroducedNow ? SkillButtonStatus.Infinite
            : count > 0 ? SkillButtonStatus.Available : SkillButtonStatus.UseUp);
    }

    public void ChangeStatus(SkillButtonStatus newStatus)
    {
        if (Status == newStatus)
            return;

        (Status, skillButton.Interactable) = (newStatus, true);
        RefreshView();
    }

    /// <summary>What an undo must bring back. The count is not part of it: that lives in the player's data.</summary>
    public virtual object Save() => 0;

    public virtual void Restore(object? data) => RefreshView();

    /// <summary>
    /// Also false when there is no launcher.
    /// </summary>
    protected static bool IsLauncherFree => Hud.Launcher is { usingSkillPropType: SkillPropType.None };

    /// <summary>For a bought prop, any energy is one free use.</summary>
    protected virtual void OnEnergyFill(float amount)
    {
        // The amount is ignored and uses do not add up: two fills before firing still make one
        // free use.
        canFreeUse = true;
        RefreshView();
    }

    protected bool RefuseIfLocked()
    {
        // A prop that unlocks at level 12 asks the player to win level 11.
        if (Status == SkillButtonStatus.Locked)
            GameManager.UI.ShowWeakHint("Level.Win Level {0} to unlock", $"{SkillProps.UnlockLevel(type) - 1}");
        return Status == SkillButtonStatus.Locked;
    }

    protected bool Arm()
    {
        // A missing launcher counts as a refusal, and the panel is told of the active skill only
        // after the launcher accepts.
        if (Hud.Launcher?.SetSkillProp(type) != true)
            return false;

        gameSkillPanelManager.CurrentActiveSkill = this;
        gameSkillPanelManager.ShowCancelPanel(type);
        return true;
    }

    void OnFillEvent(object? sender, GameEventArgs args)
    {
        // The event names one prop, so a button ignores fills meant for others, and a locked one
        // gathers nothing.
        if (args is EnergySkillFillEventArgs fill && fill.SkillType == type && Status != SkillButtonStatus.Locked)
            OnEnergyFill(fill.FillNum);
    }
}
