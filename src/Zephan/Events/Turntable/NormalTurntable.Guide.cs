namespace Zephan.Events;

// The first time the luxury wheel closes over this one, a guide points out the way back to it.
partial class NormalTurntable
{
    const float GuideTipBelow = 0.7f, GuideArrowScale = 0.7f;

    AssetHandle<Node>? handler;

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
            var at = luxuryEntranceBtn.Node.WorldPosition;
            guide.OnInit();
            guide.tipBox.Node.WorldPosition = new Vector2(0, at.Y - GuideTipBelow);
            guide.tipBox.SetOkButton(true);
            guide.SetText("Turntable.Tap here to the Luxury Spin.");
            guide.SetArrowScale(GuideArrowScale);
            guide.ShowGuideArrow(at + new Vector2(0.25f, 0), at + new Vector2(0.2f, 0), PromptBoxShowDirection.Right);
            guide.guideImage.OnInit(at, 0, 0);
            var lifted = guide.AttachButton(luxuryEntranceBtn);
            guide.guideImage.onAreaClick = ReleaseGuide;
            lifted.OnInit(ReleaseGuide);
            guide.OnShow();
        });
    }

    void ReleaseGuide()
    {
        if (handler?.Result is { IsDestroyed: false } guide)
            guide.Destroy();
        handler?.Release();
        handler = null;
    }
}
