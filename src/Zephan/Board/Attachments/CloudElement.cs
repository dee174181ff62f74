using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The cloud, which hides a ball until a ball beside it pops.</summary>
sealed class CloudElement : BoardElement
{
    CloudElement()
    {
        Attachments = [AttachmentType.Cloud];
        Level = showCloudBallGuideLevel;
        Guide = "Guide.Pop bubbles to disperse Clouds!";
        GuideLiftsAttachment = true;
        Term = "Elements.Cloud";
        Picture = "cloud";
    }
}
