/*
 * Describes the chain for guides and editor, and registers its view and the pieces it bursts into.
 * The rule that the chain takes the blow for its ball is in ChainAttachment.
 */
using static Zephan.Board.AttachmentCatalogue;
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

    public override void AddViews(ElementCatalogue views)
    {
        views.View<ChainAttachment>();
        // Eight small links scatter and fall, while the lock is thrown up as one whole piece.
        views.View("Effect_Ball_Chain", () => Effect(Scatter("chain_link", 8, (24, 32)), Toss("chain_lock", 44)));
    }
}
