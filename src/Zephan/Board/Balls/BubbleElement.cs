/*
 * Describes the soap bubble as an element: the constructor sets its ball index, guide, term and
 * picture, and AddViews registers its view and burst.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>A soap bubble, which a shot bursts.</summary>
sealed class BubbleElement : BoardElement
{
    BubbleElement()
    {
        Balls = [BallIndexes.Bubble];
        // The sign maps to the index that Balls lists, so the two must change together.
        Signs = new Dictionary<char, int> { ['~'] = BallIndexes.Bubble };
        Level = showSoapBubbleBallGuideLevel;
        Guide = "Guide.Shoot Soap Bubbles to burst them!";
        Term = "Elements.Soap Bubble";
        Picture = "ball_bubble";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<BubbleBall>();
        views.View("Effect_Ball_Bubble", () => new BallBurst(Color.Hex(0x9be8ff), Color.White, "ball_bubble", shardCount: 4));
    }
}
