namespace Zephan.Level;

/// <summary>The button of a prop that play fills with energy. Full, it fires for free; until then it is a bought prop.</summary>
public sealed class GameFillSkillButtonManager(SkillPropType type) : GameSkillButtonManager(type)
{
    const float FullScale = 1.2f;

    /// <summary>Each frame the picture of the energy covers this share of its way up, or falls by a fixed step.</summary>
    const float RiseShare = 1f / 15, FinalRise = 0.015f, SlowestRise = 0.01f, Fall = 0.01f, Snap = 0.001f;

    Node taskSignSlot = null!;
    Sprite taskSign = null!;
    Tween? fillShineAnim;
    float targetFillAmount;

    /// <summary>That the energy is full has been announced and counted.</summary>
    bool isShowTip;

    /// <summary>The turns that have begun while the button was full and not fired.</summary>
    public int FillDuringTurn { get; set; }

    public override bool CanFreeUse => targetFillAmount >= 1;

    protected override bool HasEnergy => true;

    public override void OnInit(bool isLocked, GameSkillPanelManager manager)
    {
        fillImage.FillAmount = targetFillAmount = 0;
        base.OnInit(isLocked, manager);
        RaiseBomb(true);
    }

    public override void OnUpdate()
    {
        var gap = targetFillAmount - fillImage.FillAmount;
        if (gap == 0)
            return;

        var step = gap < 0 ? Fall : CanFreeUse && gap * RiseShare < SlowestRise ? FinalRise : gap * RiseShare;
        fillImage.FillAmount = Maths.Approach(fillImage.FillAmount, targetFillAmount, MathF.Abs(gap) < Snap ? Snap : step);
        if (fillImage.FillAmount >= 1)
            OnEnergyFull(showTip: true);
    }

    public override void OnReset()
    {
        StopShine();
        taskSignSlot.Hidden().KillTweens();
        FillDuringTurn = 0;
        base.OnReset();
    }

    public override void OnClick()
    {
        if (!RefuseIfLocked() && IsLauncherFree && !(CanFreeUse && Arm()))
            base.OnClick();
    }

    public override void OnSkillUsed()
    {
        if (!CanFreeUse)
        {
            base.OnSkillUsed();
            return;
        }

        (fillImage.FillAmount, targetFillAmount, isShowTip, FillDuringTurn) = (0, 0, false, 0);
        RefreshView();
        if (Type == SkillPropType.Straight_Punch)
            GameManager.Level.ComboTimes = 0;
        GameManager.DataNode.Increment($"EnergySkill_{(int)Type}");
    }

    public override object Save() => targetFillAmount;

    public override void Restore(object? data)
    {
        fillImage.FillAmount = targetFillAmount = data as float? ?? 0;
        isShowTip |= CanFreeUse;
        RefreshView();
    }

    public override void SetNormalLayer()
    {
        base.SetNormalLayer();
        RaiseBomb(false);
    }

    public override void SetFocusLayer()
    {
        base.SetFocusLayer();
        if (Type == SkillPropType.Bomb)
            skillBody.Sorting = new(SortLayer.UI, FocusOrder);
    }

    /// <summary>The bomb stands over the energy that flies into it, except while the cancel panel is in the way.</summary>
    public void RaiseBomb(bool isRaised)
    {
        if (Type == SkillPropType.Bomb)
            skillBody.Sorting = isRaised ? new(SortLayer.UI, RaisedOrder) : null;
    }

    protected override Node Build() => base.Build().With(
        Ui.Row(4, Ui.Icon(null, 90, out taskSign), Kit.Number("+1", out _)).As(out taskSignSlot).Hidden());

    protected override void OnEnergyFill(float amount)
    {
        if (amount == 1)
        {
            fillImage.FillAmount = targetFillAmount = 1;
            OnEnergyFull(showTip: false);
        }
        else if (!CanFreeUse)
        {
            // Twenty twentieths must make a whole, whatever their rounding.
            targetFillAmount = targetFillAmount + amount > 1 - Snap ? 1 : MathF.Max(0, targetFillAmount + amount);

            // The energy rises to the top over the next frames, and the body then swells.
            if (CanFreeUse)
                PrefetchEagerBody(FullScale);
        }
    }

    protected override void RefreshView()
    {
        base.RefreshView();
        StopShine();
        if (fillImage.FillAmount < 1)
            return;

        ShowEagerBody(FullScale);
        if (GameManager.Firebase.GetBool(Constant.RemoteConfig.If_Skill_Full_Shine, false))
            fillShineAnim = fillImage.FadeTo(0.2f, 0.7f).Eased(Ease.Linear).Looped(yoyo: true);
    }

    void OnEnergyFull(bool showTip)
    {
        RefreshView();
        if (isShowTip)
            return;

        isShowTip = true;
        GameManager.Event.Fire(this, EnergySkillReadyEventArgs.Create(Type, showTip));
        var target = Type == SkillPropType.Bomb ? TaskTarget.GenerateBombs : TaskTarget.GenerateCannons;
        GameManager.Task.AddTargetCollection(
            target, GameManager.Activity.PeekRankManager.CheckIsOpen() ? 1 : (int)GameManager.Level.LevelDifficulty + 1);
        if (GameManager.Task.GetAllTaskTargets().Contains(target))
            ShowTaskSignAnim(target);
    }

    void ShowTaskSignAnim(TaskTarget target)
    {
        taskSign.Show(GameUtility.GetTaskObjectSpriteName(target));
        taskSignSlot.KillTweens();
        taskSignSlot.At(0, 150).Faded(1).Active = true;
        taskSignSlot.MoveYTo(250, 1).Eased(Ease.Linear);
        taskSignSlot.FadeTo(0, 0.5f).Delayed(0.5f);
    }

    void StopShine()
    {
        fillShineAnim?.Kill();
        fillImage.Tint = Color.White;
    }
}
