namespace Zephan.Board;

/// <summary>What a ball does besides matching. The values are stored in the ball table.</summary>
public enum BallPower
{
    NONE,
    RUNE,
    TRANSVERSE_ELIMINATION,
    BOMB,
    WILD_CARD,
    STRAIGHT_PUNCH,
    Arrow_TopLeft,
    Arrow_TopRight,
    Arrow_Left,
    Arrow_Right,
    ColorChange,
    PlusOneStep,
    SubtractOneStep,
    PlusFiveStep,
    ColorDye,
    Bubble,
    Snail_LeftPunch,
    Snail_RightPunch,
    Mirror,
    SuperElf,
    Bonus,
    Crystal,
    CountDownBombBall,
    RainbowBall,
}
