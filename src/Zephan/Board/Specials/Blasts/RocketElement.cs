/*
 * Describes the rocket to the board: one ball index, written as = in Signs, its guide and texts,
 * and TransverseEliminationBall as the view that clears the row.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The rocket, which clears its row.</summary>
sealed class RocketElement : BoardElement
{
    RocketElement()
    {
        Balls = [BallIndexes.Rocket];
        Signs = new Dictionary<char, int> { ['='] = BallIndexes.Rocket };
        Level = showRocketBallGuideLevel;
        Guide = "Guide.Hit Rocket and clear everything in the row!";
        Term = "Elements.Rocket";
        Picture = "row_rocket";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<TransverseEliminationBall>();
    }
}
