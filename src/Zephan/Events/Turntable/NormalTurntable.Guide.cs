namespace Zephan.Events;

// The first time the luxury wheel closes over this one, a guide points out the way back to it.
partial class NormalTurntable
{
    const float GuideTipBelow = 0.7f, GuideArrowScale = 0.7f;

    // In canvas units from the button's middle: the arrow's tip swings out to its rim, as far as the screen's edge leaves room.
    const float GuideArrowFrom = 72, GuideArrowTo = 58;

    AssetHandle<Node>? handler;

    // Where the luxury button stood before the guide lifted it above its mask.
    (Node Parent, int Sibling)? liftedFrom;

    void ShowLuxuryTurntableGuide()
    {
        if (HasSeenLuxury || !GameManager.DataNode.GetData("RevealFromLuxuryTurntable", false))
            return;

        Data.SetBool(LuxuryGuideShown, true);
        OnPause();
        ReleaseGuide();
        handler = GameUtility.InstantiateAsync(CommonGuideMenu.FormName, Node, node =>
        {
            OnResume();
            var guide = node.Require<CommonGuideMenu>();
            var button = luxuryEntranceBtn.Node;
            var at = button.WorldPosition;
            guide.OnInit();
            liftedFrom = (button.Parent!, button.SiblingIndex);
            button.SetParent(guide.Node, keepWorldPlace: true);
            guide.tipBox.Node.WorldPosition = new Vector2(0, at.Y - GuideTipBelow);
            guide.tipBox.SetOkButton(true);
            guide.SetText("Turntable.Tap here to the Luxury Spin.");
            guide.SetArrowScale(GuideArrowScale);
            guide.ShowGuideArrow(at + new Vector2(GuideArrowFrom / Screen.UnitsPerWorldUnit, 0),
                at + new Vector2(GuideArrowTo / Screen.UnitsPerWorldUnit, 0), PromptBoxShowDirection.Left);
            guide.guideImage.OnInit(Vector2.Zero, 0, 0);
            guide.guideImage.onAreaClick = ReleaseGuide;
            luxuryEntranceBtn.Clicked += ReleaseGuide;
            guide.OnShow();
            luxuryEntranceBtn.Interactable = true;
        });
    }

    void ReleaseGuide()
    {
        luxuryEntranceBtn.Clicked -= ReleaseGuide;
        if (liftedFrom is var (parent, sibling) && !parent.IsDestroyed)
        {
            luxuryEntranceBtn.Node.SetParent(parent, keepWorldPlace: true);
            luxuryEntranceBtn.Node.SiblingIndex = sibling;
        }

        liftedFrom = null;
        if (handler?.Result is { IsDestroyed: false } guide)
            guide.Destroy();
        handler?.Release();
        handler = null;
    }
}
