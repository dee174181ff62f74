using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The two-colour balls, which either of their colours matches.</summary>
sealed class TwoColorElement : BoardElement
{
    TwoColorElement()
    {
        // The random two-colour cell, then the pairs of the first five colours, and those with pink, orange and light blue.
        Balls = [BallIndexes.RandomTwoColor, .. Enumerable.Range(30, 3), .. Enumerable.Range(44, 3), .. Enumerable.Range(49, 4), .. Enumerable.Range(65, 18)];
        Level = showTwoColorBallGuideLevel;
        Guide = "Guide.Bubble shot with any color within Two-Color Bubble can smash it!";
        Term = "Elements.Two-Color Bubble";
        Picture = "half_left_red half_right_blue";
    }

    public override void AddViews(ElementCatalogue views)
    {
        foreach (var (color, name, _) in BoardCatalogue.Colors)
        {
            foreach (var second in BoardCatalogue.Colors.Where(other => other.Color > color))
                views.View($"{name}{second.Name}Ball", () => new TwoColorBall(color, second.Color));
        }
    }
}
