/*
 * Describes the bomb to the board: one ball index, written as @ in Signs, with its guide level and
 * texts, and BombBall as the view that carries out the blast.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The king's bomb, which blows up what is around it.</summary>
sealed class BombElement : BoardElement
{
    BombElement()
    {
        Balls = [BallIndexes.Bomb];
        Signs = new Dictionary<char, int> { ['@'] = BallIndexes.Bomb };
        Level = showBoomBallGuideLevel;
        Guide = "Guide.Hit King's Bomb to explode surrounding bubbles!";
        Term = "Elements.King's Bomb";
        Picture = "ball_bomb";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<BombBall>();
    }
}
