/*
 * Describes the propeller as an element: its constructor sets the attachment type and the guide,
 * and AddViews registers the view and a rotor effect.
 */
using static Zephan.Board.AttachmentCatalogue;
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

    public override void AddViews(ElementCatalogue views)
    {
        views.View<DragonflyAttachment>();
        // The lambda puts off building the rotor until it is invoked, so registering costs no
        // effect.
        views.View("Effect_Ball_Propeller", () => Effect(Toss("dragonfly_rotor", 104) with { Gravity = 300, Spin = 900 }));
    }
}
