using static Zephan.Board.AttachmentCatalogue;
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The cloud, which hides a ball until a ball beside it pops.</summary>
sealed class CloudElement : BoardElement
{
    static readonly Emitter Puffs = new()
    {
        Pictures = ["fx_smoke"],
        Burst = 7,
        Life = (0.45f, 0.75f),
        Speed = (170, 300),
        Radius = (16, 30),
        Size = (42, 62),
        EndSize = 0.5f,
        Spin = (-90, 90),
        Gravity = -120,
        Drag = 4,
        Fade = (0, 0.6f),
    };

    CloudElement()
    {
        Attachments = [AttachmentType.Cloud];
        Level = showCloudBallGuideLevel;
        Guide = "Guide.Pop bubbles to disperse Clouds!";
        GuideLiftsAttachment = true;
        Term = "Elements.Cloud";
        Picture = "cloud";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View(nameof(CloudAttachment), () => new CloudAttachment(isGenerated: false));
        // What a dark cloud leaves behind, which bursts the same way.
        views.View(CloudAttachment.GeneratedAsset, () => new CloudAttachment(isGenerated: true));
        views.View(CloudAttachment.Puff, () => Effect(Puffs));
    }
}
