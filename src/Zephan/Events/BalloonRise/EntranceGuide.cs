/*
 * Opens the common guide form without its text box and points its arrow at the balloon rise
 * entrance, which is lifted above the mask until the lift's callback closes the guide and sets the
 * entrance up again.
 */
namespace Zephan.Events;

/// <summary>After the balloon rise is announced, an arrow points at its entrance, lifted above the guide's mask.</summary>
static class EntranceGuide
{
    static readonly Vector2 ArrowFrom = new(0.4f, 0), ArrowTo = new(0.3f, 0);

    public static void PointAtBalloonRise() => UIComponent.Instance.ShowUIForm(CommonGuideMenu.FormName, UIGroups.Popup, form =>
    {
        var menu = (CommonGuideMenu)form;
        menu.tipBox.Node.Active = false;
        // Without an open entrance there is nothing to point at, so the process is ended here to
        // let the queue go on.
        if (UIComponent.Instance.GetUIForm(BalloonRiseEntrance.Form, UIGroups.Left) is not BalloonRiseEntrance { IsOpen: true } entrance)
        {
            UIComponent.Instance.HideUIForm(menu);
            GameManager.Process.EndProcess(BalloonRiseStartMenu.GuideProcess);
            return;
        }

        entrance.OnReveal();
        // Read after OnReveal, so that the arrow aims at the revealed button.
        var at = entrance.Button.Node.WorldPosition;
        menu.ShowGuideArrow(at + ArrowFrom, at + ArrowTo, PromptBoxShowDirection.Left);
        GuideLift.Above(menu, entrance.Button, () =>
        {
            if (menu.IsOpen)
                UIComponent.Instance.HideUIForm(menu);
            entrance.OnReset();
            entrance.OnInit();
        });
    }, () => GameManager.Process.EndProcess(BalloonRiseStartMenu.GuideProcess));
}
