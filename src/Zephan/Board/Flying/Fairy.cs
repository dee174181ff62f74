namespace Zephan.Board;

// PLACEHOLDER
/// <summary>The fairy of a flee level.</summary>
public abstract class Fairy : BallBase
{
    public void ShowWinAnim() { }
}
