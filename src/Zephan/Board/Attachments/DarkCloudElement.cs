/*
 * Describes the dark cloud for guides and editor, and registers its view alone. The clouds it
 * leaves behind are views of CloudElement, so both elements are needed for it to work.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The dark cloud, which moves and leaves clouds behind.</summary>
sealed class DarkCloudElement : BoardElement
{
    DarkCloudElement()
    {
        Attachments = [AttachmentType.BlackCloud];
        Level = showDarkCloudBallGuideLevel;
        Guide = "Guide.Dark Clouds will keep moving and leave fluffy clouds behind!";
        GuideLiftsAttachment = true;
        Term = "Elements.Dark Cloud";
        Picture = "black_cloud";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<BlackCloudAttachment>();
    }
}
