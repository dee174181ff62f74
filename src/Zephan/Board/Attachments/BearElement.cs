/*
 * Describes the bear for guides and editor, and registers its view and break effect. Both mouth
 * positions are attachment types of this one element and share the view BearAttachment, which
 * reads the type to choose its starting mouth.
 */
using static Zephan.Board.AttachmentCatalogue;
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The teddy bear, whose mouth opens and closes after every shot.</summary>
sealed class BearElement : BoardElement
{
    BearElement()
    {
        Attachments = [AttachmentType.BearMouseClose, AttachmentType.BearMouseOpen];
        Level = showTeddyBearBallGuideLevel;
        Guide = "Guide.Teddy Bear opens and closes its mouth after every shot!";
        GuideLiftsAttachment = true;
        Term = "Elements.Teddy Bear";
        Picture = "bear";
        EditorPictures = new Dictionary<AttachmentType, string>
        {
            [AttachmentType.BearMouseClose] = "BearAttachmentClose",
            [AttachmentType.BearMouseOpen] = "BearAttachmentOpen",
        };
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<BearAttachment>();
        // Toss bursts a single piece, so one whole head flies up.
        views.View("Effect_Ball_Bear", () => Effect(Toss("bear_head", 104)));
    }
}
