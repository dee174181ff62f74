using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The propeller, which lands on the highest place.</summary>
sealed class DragonflyElement : BoardElement
{
    DragonflyElement()
    {
        Attachments = [AttachmentType.Dragonfly];
        Level = showDragonflyGuideLevel;
        Guide = "Guide.Propeller will always land on the highest place!";
        GuideLiftsAttachment = true;
    }
}
