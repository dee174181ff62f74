/*
 * Swaps the queue of balls for a single prop ball and back again. SetSkillProp hides the queue,
 * lights the fuse for the props that have one and loads the prop into its own square;
 * CancelSkillProp destroys that ball, and ClearSkillProp ends the armed state for a cancelled and
 * a fired prop alike. The field usingSkillPropType tells the rest of the launcher whether a prop
 * is armed, and isLoadingSkillProp blocks another change while the ball is being created.
 */
namespace Zephan.Level;

partial class BallLauncherManager
{
    const int FusePriority = 51;

    /// <summary>The prop that is armed: its ball stands in for the queue until it is shot or put away.</summary>
    public SkillPropType usingSkillPropType;

    bool isLoadingSkillProp, skillUse;
    int leadWireSoundId;

    /// <summary>Arms a prop, and says whether it did.</summary>
    public bool SetSkillProp(SkillPropType type)
    {
        if (type == SkillPropType.None || type == usingSkillPropType || isLoadingSkillProp || skillPropSquare is null
            || Level.CheckGameWin())
            return false;

        if (usingSkillPropType != SkillPropType.None && skillPropSquare.Busy is { } replaced)
        {
            // The prop being replaced was not shot, so one of its kind goes back to the player.
            GameManager.PlayerData.ChangeSkillPropNum(replaced.Power, 1);
            Hud.SkillPanel?.RefreshStatus();
            Discard(replaced);
        }

        Field.useSkillType = usingSkillPropType = type;
        HideLauncherBalls();
        shootRing.Active = ringArrow.Active = false;
        StopFuse();
        if (type is SkillPropType.Bomb or SkillPropType.Straight_Punch)
            leadWireSoundId = GameManager.Sound.PlayAudio("SFX_Prop_Cannon_LeadWire", FusePriority) ?? 0;

        // Set before the call, so that the callback clears it even if it runs at once.
        isLoadingSkillProp = true;
        Field.CreateBall(GetSkillPropIndex(type), 0, 0, 0, skillPropSquare, skillPropRoot.WorldPosition, skillPropRoot, prop =>
        {
            prop.ball!.SetShootLayer();
            prop.ball.Node.At(0, 0).Scaled(0).ScaleTo(1, SlotMoveSeconds);
            OnShootBallChange(prop);
            isLoadingSkillProp = false;
        });
        return true;
    }

    /// <summary>Puts the armed prop away unused, and says whether it could.</summary>
    public bool CancelSkillProp(bool isShutdown)
    {
        if ((isLoadingSkillProp && !isShutdown) || skillPropSquare is null)
            return false;

        Field.useSkillType = SkillPropType.None;
        Hud.SkillPanel?.RefreshStatus();
        Discard(skillPropSquare.Busy);
        ClearSkillProp(isUsed: false);
        // The ring balls were last told of the prop and must go back to the first ball's colour.
        if (!isShutdown && BallIn(First) is { } first)
            OnShootBallChange(first);
        return true;
    }

    public void ClearSkillProp(bool isUsed)
    {
        if (usingSkillPropType is not SkillPropType.None and var type)
        {
            StopFuse();
            if (isUsed)
            {
                // RefillIfDue reads this and then tells the ring balls about the first waiting
                // ball again.
                skillUse = true;
                Hud.SkillPanel?.OnSkillUsed();
                SkillProps.Record(Constant.AnalyticsEvent.Prop_Use, type);
            }

            // The cannon stays in the launcher's place while it fires, and brings the balls back itself.
            if (!isUsed || type != SkillPropType.Straight_Punch)
                ShowLauncherBalls();
            (ringArrow.Active, usingSkillPropType) = (true, SkillPropType.None);
        }

        Hud.SkillPanel?.HideCancelPanel();
    }

    /// <summary>Whether a shot now would cost no prop.</summary>
    public bool CheckSkillPropIsFree() =>
        usingSkillPropType == SkillPropType.None || Hud.SkillPanel?.CurrentActiveSkill
            is null or { CanFreeUse: true } or { Status: GameSkillButtonManager.SkillButtonStatus.Infinite };

    static int GetSkillPropIndex(SkillPropType type)
    {
        // A prop whose enum value is 3 gets SkillProps + 3; None and undefined values are logged
        // and give 0.
        if (type != SkillPropType.None && Enum.IsDefined(type))
            return BallIndexes.SkillProps + (int)type;

        Log.Error("Invalid skill prop type");
        return 0;
    }

    void StopFuse()
    {
        // 0 means that no fuse is burning, which is also what a sound that did not start leaves
        // here.
        if (leadWireSoundId != 0)
            GameManager.Sound.StopSound(leadWireSoundId);
        leadWireSoundId = 0;
    }
}
