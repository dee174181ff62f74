using static Zephan.Board.AttachmentCatalogue;
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The rope net, which falls whole when the ball at its centre pops. Its guide comes in two steps, which the playing state shows.</summary>
sealed class RopeNetElement : BoardElement
{
    RopeNetElement()
    {
        Attachments = [AttachmentType.Spider];
        Level = showRopeNetBallGuideLevel;
        GuideLiftsAttachment = true;
        Term = "Elements.Rope Net";
        Picture = "ball_blue spider";
        Description = "Guide.Smash the bubble in the center of Rope Net to destroy a whole net!";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<SpiderAttachment>();
        views.View("Effect_Ball_Net", () => Effect(Scatter("net_scrap", 12, (44, 64)) with { Radius = (40, 120) }, Toss("spider", 64)));
    }
}
