using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The chain, which a match with its ball unlocks.</summary>
sealed class ChainElement : BoardElement
{
    ChainElement()
    {
        Attachments = [AttachmentType.Chain];
        Level = showChainBallGuideLevel;
        Guide = "Guide.Unlock Chains by making color matches with the locked bubbles!";
        GuideLiftsAttachment = true;
        Term = "Elements.Chain";
        Picture = "ball_green chain";
    }
}
