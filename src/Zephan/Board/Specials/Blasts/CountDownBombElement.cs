using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The countdown bomb, which goes off when its count runs out.</summary>
sealed class CountDownBombElement : BoardElement
{
    CountDownBombElement()
    {
        Balls = [BallIndexes.CountDownBomb];
        Signs = new Dictionary<char, int> { ['9'] = BallIndexes.CountDownBomb };
        Level = showCountDownBombBallGuideLevel;
        Guide = "Guide.TimerBomb";
        GuideLiftsAttachment = true;
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<CountDownBombBall>();
    }
}
