/*
 * Works out what a shot does once StopBall has put the ball on its square. Neighbours are touched
 * first, then the ball either uses its own power or is matched by colour, and last the special
 * balls that were touched are destroyed. isTriggerCombo gathers hits from the flight and from
 * here, and decides whether the combo grows or breaks.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Level;

partial class BallFlyingState
{
    const int SmallestMatch = 3;
    /// <summary>
    /// Eight hits of 0.125 add up to 1.
    /// </summary>
    const float CannonEnergyPerCombo = 0.125f;
    const int FirstUndoGuideLevel = 6;

    /// <summary>What a ball that has just stuck does to the board.</summary>
    void CheckNeedDestroyBalls()
    {
        // Must come before Match, which reads the isTriggerCombo that this may set.
        var setOff = TouchNeighbours();
        if (flyingBall.Power != BallPower.NONE)
        {
            // A powered ball counts as a hit whatever it strikes; it skips Match, and so neither
            // charges the cannon nor breaks the combo.
            Level.ComboTimes++;
            (flyingBall.ball as SkillPropBall)?.OnSkillPropHitted(firstBallOnLineSquare);
        }
        else
        {
            Match();
        }

        foreach (var ball in setOff)
        {
            ball.UnspawnAttachment();
            ball.ball?.OnDestroyBy(flyingBall);
        }

        Field.DestroyBall(setOff);
    }

    /// <summary>Returns the special balls that go off at a touch.</summary>
    List<BallInfo> TouchNeighbours()
    {
        List<BallInfo> setOff = [];
        foreach (var ball in Level.GetRadiusBallsList(flyingTargetSquare, 1, false))
        {
            if (!ball.IsAvailable || ball.isChanging)
                continue;

            // Reaches ordinary and silenced neighbours as well; only the test below picks those
            // that go off.
            ball.ball?.OnHitted();
            if (ball is { Type: BallType.SPECIAL, isSilenced: false, Power: not BallPower.Bubble })
                setOff.Add(ball);
        }

        // Or-ed in, to keep a true left by a bubble that was popped in flight.
        isTriggerCombo |= setOff.Count > 0;
        return setOff;
    }

    void Match()
    {
        // A failed match does not reset the flag: a shot that popped a bubble plays the miss
        // sound, yet still extends the combo.
        if (Field.CheckMatchBalls(flyingTargetSquare, flyingBall.Color, SmallestMatch, 0))
            isTriggerCombo = true;
        else
            GameManager.Sound.PlayAudio("SFX_shootnoteliminate");

        // These two levels teach another prop, and the cannon keeps out of their way.
        if (Level.CurrentLevel is showWildPropGuideLevel or showTransversePropGuideLevel)
            return;

        if (isTriggerCombo)
            ExtendCombo(this);
        else
            BreakCombo();
    }

    /// <summary>One more in a row of shots that all hit, which charges the cannon.</summary>
    internal static void ExtendCombo(object sender)
    {
        // The count stands still too while there is no panel or the cannon can already be used
        // free, not just in bonus levels or while it is locked.
        if (Hud.SkillPanel is not { StraightPunch.CanFreeUse: false } panel || Level.TargetType == LevelTargetType.Bonus
            || panel.CheckSkillIsLocked(SkillPropType.Straight_Punch))
            return;

        Level.ComboTimes++;
        GameManager.Event.Fire(sender, EnergySkillFillEventArgs.Create(SkillPropType.Straight_Punch, CannonEnergyPerCombo));
        GameManager.Event.Fire(sender, ComboTriggerEventArgs.Create(Level.ComboTimes));
    }

    void BreakCombo()
    {
        Level.ComboTimes = 0;
        var level = GameManager.PlayerData.NowLevel;
        var hasPropGuide = level is showStraightPropGuideLevel or showWildPropGuideLevel or showTransversePropGuideLevel;
        // At level 5 a miss asks for no undo guide; from 6 on it does, unless the level teaches a
        // prop or almostWin, settled before take-off, is true.
        if (level >= FirstUndoGuideLevel && !hasPropGuide && !almostWin)
            GameManager.DataNode.SetData(Constant.PlayerData.ToShowTurnBackGuide, true);
        GameManager.Event.Fire(this, EnergySkillFillEventArgs.Create(SkillPropType.Straight_Punch, -1));
    }
}
