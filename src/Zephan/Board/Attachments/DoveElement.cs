/*
 * Describes the bird for guides and editor, and registers its view and a white burst with five
 * feathers. Carrying the ball away is the work of DoveAttachment, through the ball's isCanFly
 * flag.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The bird, which flies off when its ball bursts.</summary>
sealed class DoveElement : BoardElement
{
    DoveElement()
    {
        Attachments = [AttachmentType.Dove];
        Level = showDoveBallGuideLevel;
        Guide = "Guide.Keep the Bird away by bursting its bubble!";
        GuideLiftsAttachment = true;
        Term = "Elements.Bird";
        Picture = "ball_pink dove";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<DoveAttachment>();
        views.View("Effect_Ball_Feathers", () => new BallBurst(Color.White, Color.White, "dove_feather", shardCount: 5));
    }
}
