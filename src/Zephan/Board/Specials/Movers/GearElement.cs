/*
 * Describes the ship's wheel to the element catalogue under the sign '*', and supplies the
 * GearBall view and a burst of nine splinters.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The ship's wheel, which turns the balls around it after every shot.</summary>
sealed class GearElement : BoardElement
{
    GearElement()
    {
        Balls = [BallIndexes.Gear];
        Signs = new Dictionary<char, int> { ['*'] = BallIndexes.Gear };
        Level = showGearBallGuideLevel;
        Guide = "Guide.Ship Wheel rotates clockwise after every shot!";
        GuideLiftsAttachment = true;
        Term = "Elements.Ship Wheel";
        // Two picture names parted by a space, the same two that GearBall lays over each other.
        Picture = "ship_wheel ship_wheel_hub";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<GearBall>();
        views.View("Effect_Ball_Wheel", () => new BallBurst(Color.Hex(0xe8b273), Color.White, "wheel_splinter", shardCount: 9));
    }
}
