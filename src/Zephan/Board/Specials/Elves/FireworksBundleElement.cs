using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>Three fireworks in one ball.</summary>
sealed class FireworksBundleElement : BoardElement
{
    FireworksBundleElement()
    {
        Balls = [BallIndexes.SmallFireworks];
        Level = showSmallFireworksBallGuideLevel;
        Guide = "Guide.Fireworks Bundle is made of 3 fireworks. Hit it to launch all of them!";
        Term = "Elements.Fireworks Bundle";
        Picture = "fireworks_bundle";
    }
}
