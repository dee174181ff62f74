/*
 * Describes the egg as an element: the constructor ties its ball index to the sign 0 and sets the
 * guide, and AddViews registers its view and a burst of egg shards.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The egg of the bonus levels, which pays when it breaks.</summary>
sealed class EggElement : BoardElement
{
    EggElement()
    {
        Balls = [BallIndexes.Egg];
        Signs = new Dictionary<char, int> { ['0'] = BallIndexes.Egg };
        Level = showCoinBallGuideLevel;
        Guide = "Level.This is a Bonus Level! Break Zephan Eggs for big Bonus!";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<BonusBall>();
        views.View("Effect_Ball_PaintedEgg", () => new BallBurst(Color.Hex(0xffc21f), Color.White, "egg_shard"));
    }
}
