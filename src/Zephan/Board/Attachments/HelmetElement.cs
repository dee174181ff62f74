/*
 * Describes the helmet as an element: the constructor sets its attachment type, guide, term and
 * picture, and AddViews registers the attachment's view beside an effect that tosses a single
 * helmet, built only when its lambda is invoked.
 */
using static Zephan.Board.AttachmentCatalogue;
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The soldier's helmet, which an aimed shot lifts.</summary>
sealed class HelmetElement : BoardElement
{
    HelmetElement()
    {
        Attachments = [AttachmentType.Helmet];
        Level = showHelmetBallGuideLevel;
        Guide = "Guide.Aim at Soldiers Bubbles to lift their helmets!";
        GuideLiftsAttachment = true;
        Term = "Elements.Soldier Bubble";
        Picture = "ball_yellow helmet";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<HelmetAttachment>();
        views.View("Effect_Ball_Helmet", () => Effect(Toss("helmet", 112)));
    }
}
