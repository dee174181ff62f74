/*
 * Sets up the arrow element: four ball indexes, the signs that stand for them, the guide's texts,
 * and in AddViews one ArrowBall view for each direction plus the view of the shot's effect.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The arrows, which clear a line in their direction.</summary>
sealed class ArrowElement : BoardElement
{
    ArrowElement()
    {
        Balls = [BallIndexes.ArrowTopLeft, BallIndexes.ArrowTopRight, BallIndexes.ArrowLeft, BallIndexes.ArrowRight];
        Signs = new Dictionary<char, int>
        {
            ['<'] = BallIndexes.ArrowLeft,
            ['>'] = BallIndexes.ArrowRight,
            ['\\'] = BallIndexes.ArrowTopLeft,
            ['/'] = BallIndexes.ArrowTopRight,
        };
        Level = showArrowBallGuideLevel;
        Guide = "Guide.Arrow destroys everything in its direction!";
        Term = "Elements.Arrow";
        Picture = "arrow";
    }

    public override void AddViews(ElementCatalogue views)
    {
        // The direction given is only the one that the ball starts with: OnInit returns to it, and
        // later turns swing between it and its mirror.
        views.View("TopLeftArrowBall", () => new ArrowBall(BallPower.Arrow_TopLeft));
        views.View("TopRightArrowBall", () => new ArrowBall(BallPower.Arrow_TopRight));
        views.View("LeftArrowBall", () => new ArrowBall(BallPower.Arrow_Left));
        views.View("RightArrowBall", () => new ArrowBall(BallPower.Arrow_Right));
        views.ViewOnBoard("Effect_Ball_Arrow", () => Ui.Group(Fx.Clip("arrow_streak"), Fx.Glint(Fx.Gold)));
    }
}
