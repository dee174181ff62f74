/*
 * Describes the crystal to the board: its index, its sign ^, its guide and its texts. AddViews
 * registers the ball itself and, under a name of its own, a burst with 12 shards.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The crystal, which bursts the groups around it.</summary>
sealed class CrystalElement : BoardElement
{
    CrystalElement()
    {
        Balls = [BallIndexes.Crystal];
        Signs = new Dictionary<char, int> { ['^'] = BallIndexes.Crystal };
        Level = showCrystalBallGuideLevel;
        Guide = "Guide.Hit Crystal to burst all bubble groups around them!";
        GuideLiftsAttachment = true;
        Term = "Elements.Crystal";
        Picture = "crystal_cluster";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<CrystalBall>();
        views.View("Effect_Ball_Crystal", () => new BallBurst(Color.Hex(0xc9a6ff), Color.White, "crystal_shard", shardCount: 12));
    }
}
