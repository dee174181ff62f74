namespace Zephan.Board;

// PLACEHOLDER
/// <summary>The ball of an armed skill prop.</summary>
public abstract class SkillPropBall : BallBase
{
    public void OnSkillPropHitted(Square? square) { }
}
