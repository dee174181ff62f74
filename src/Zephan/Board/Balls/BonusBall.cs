namespace Zephan.Board;

/// <summary>The egg of a bonus level. It hatches a coin or, now and then, a skill prop.</summary>
public sealed class BonusBall : BallBase
{
    const float PropChance = 0.1f;

    /// <summary>The prop that an egg has given during this shot: there is one at most.</summary>
    public static SkillPropType bonusSkillPower;

    Rig anim = null!;
    float idleTimer;

    protected override Sorting RestingLayer => new(SortLayer.Ball, OrderAt(Row, Col, 2200));

    public override void OnInit(int ballStateIndex) => ScheduleIdle();

    public override void OnReset()
    {
        anim.Stop();
        base.OnReset();
    }

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        idleTimer = float.PositiveInfinity;
        if (!showEffect)
        {
            Field.ReleaseBall(ballInfo);
            return;
        }

        var prop = DrawProp();
        if (prop == SkillPropType.None)
            Field.curCoinFlyingNum++;
        else
            bonusSkillPower = prop;
        anim.Play("active", ended: () => ShowInternalBonus(destroyByBall, prop));
    }

    protected override Node BuildBody() => Ui.Rig("egg_rig", out anim);

    protected override void OnFrame()
    {
        if ((idleTimer -= Time.Delta) > 0)
            return;
        ScheduleIdle();
        if (CheckIsVisible(coverInclude: true))
            anim.Play("idle");
    }

    /// <summary>None stands for a coin.</summary>
    static SkillPropType DrawProp()
    {
        var wanted = (Hud.SkillPanel?.skills ?? []).Index()
            .Where(button => button.Item is { CanFreeUse: false, Status: not GameSkillButtonManager.SkillButtonStatus.Locked })
            .Select(button => (SkillPropType)(button.Index + 1))
            .ToList();
        var mayGiveProp = wanted.Count > 0 && bonusSkillPower == SkillPropType.None && !Level.CheckGameWin();
        return mayGiveProp && Dice.Rules.Chance(PropChance) ? Dice.Rules.Pick(wanted) : SkillPropType.None;
    }

    void ScheduleIdle() => idleTimer = Dice.Ornament.Range(5, 12);

    void ShowInternalBonus(BallData? destroyByBall, SkillPropType prop)
    {
        ShowDestroyEffect(destroyByBall);
        var position = Node.WorldPosition;
        if (prop != SkillPropType.None && !Level.CheckGameWin())
        {
            BonusProp.Send(prop, position);
        }
        else
        {
            // A prop that comes too late turns into a coin, and only now counts as one in the air.
            if (prop != SkillPropType.None)
                Field.curCoinFlyingNum++;
            BonusCoin.Send(CheckIsVisible(coverInclude: false) ? position : position with { Y = Camera.View.Max.Y - 0.2f });
        }
        Field.ReleaseBall(ballInfo);
    }
}
