/*
 * Ties the index of the colourless ball to its underscore sign, its guide and its picture.
 * AddViews registers ColorChangeBall for it, the class that takes on a neighbour's colour when
 * that neighbour pops.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The colourless ball, which takes the colour of a match beside it.</summary>
sealed class ColorlessElement : BoardElement
{
    ColorlessElement()
    {
        Balls = [BallIndexes.ColorChange];
        Signs = new Dictionary<char, int> { ['_'] = BallIndexes.ColorChange };
        Level = showColorlessBallGuideLevel;
        Guide = "Guide.Colorless Bubble will be dyed into the color of the surrounding match!";
        Term = "Elements.Colorless Bubble";
        Picture = "colorless";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<ColorChangeBall>();
    }
}
