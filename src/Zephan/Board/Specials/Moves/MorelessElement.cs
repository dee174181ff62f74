/*
 * Describes the moreless bubble to the element catalogue as two balls, '+' and '-', which share
 * one guide and the picture of the plus face.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The ball that gives a move or takes one, as it turns.</summary>
sealed class MorelessElement : BoardElement
{
    MorelessElement()
    {
        Balls = [BallIndexes.PlusOne, BallIndexes.SubtractOne];
        Signs = new Dictionary<char, int>
        {
            ['+'] = BallIndexes.PlusOne,
            ['-'] = BallIndexes.SubtractOne,
        };
        Level = showMorelessBallGuideLevel;
        Guide = "Guide.Avoid hitting the Moreless Bubble when it's negative!";
        Term = "Elements.Moreless Bubble";
        Picture = "ball_plus_one";
    }

    public override void AddViews(ElementCatalogue views)
    {
        // One class serves both names; the flag only picks the face it starts with, since it flips
        // later.
        views.View("PlusOneBall", () => new PlusSubtractOneBall(startsAsPlus: true));
        views.View("SubtractOneBall", () => new PlusSubtractOneBall(startsAsPlus: false));
    }
}
