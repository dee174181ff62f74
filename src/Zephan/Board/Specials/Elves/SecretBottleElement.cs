/*
 * Describes the secret bottle to the element catalogue: the sign '!' stands for the super elf
 * index, and a guide and picture go with it. AddViews then supplies the SuperElfBall view and a
 * burst of ten shards.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The secret bottle, whose elves take away every ball of one colour.</summary>
sealed class SecretBottleElement : BoardElement
{
    SecretBottleElement()
    {
        Balls = [BallIndexes.SuperElf];
        Signs = new Dictionary<char, int> { ['!'] = BallIndexes.SuperElf };
        Level = showSecretBottleBallGuideLevel;
        Guide = "Guide.Hit Secret Bottle and elves will help remove all bubbles of a certain color!";
        Term = "Elements.Secret Bottle";
        Picture = "secret_bottle";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<SuperElfBall>();
        views.View("Effect_Ball_Bottle", () => new BallBurst(Color.Hex(0x7ff0e0), Color.Hex(0xbffaf2), shardCount: 10));
    }
}
