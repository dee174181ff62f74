/*
 * Describes the ice as an element: the constructor sets its attachment type, guide, term and
 * picture, and AddViews registers the attachment's view beside an effect that scatters ten
 * splinters, built only when its lambda is invoked.
 */
using static Zephan.Board.AttachmentCatalogue;
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The ice, which a match beside it cracks.</summary>
sealed class IceElement : BoardElement
{
    IceElement()
    {
        Attachments = [AttachmentType.Ice];
        Level = showIceBallGuideLevel;
        Guide = "Guide.Crack Ice by making matches around it!";
        GuideLiftsAttachment = true;
        Term = "Elements.Ice";
        Picture = "ball_red ice";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<IceAttachment>();
        views.View("Effect_Ball_Ice", () => Effect(Scatter("ice_splinter", 10, (16, 34))));
    }
}
