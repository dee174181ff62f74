namespace Zephan.Map;

// From a tap on a price, through the flight of the stars, to the area.
public sealed partial class DecorationQuickPanel
{
    const float HandOverDelay = 0.4f;

    void OnBuildButtonClick(DecorationQuickSlot row)
    {
        var (position, price) = (row.slotItemId, Model.GetDecorationItemCost(row.slotItemId));
        if (!Accepts(price))
            return;

        // Saved together with the payment, so that leaving the game during the show loses nothing.
        GameManager.PlayerData.ConsumeStarNum(price);
        Model.LocalDecorationData.DoDecoration(position, DecorationData.FirstType);
        Model.SaveDecorationLocalData(Model.LocalDecorationData);
        GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.Stars_For_Decoration);
        FlyStars(row, price, area => area.FirstTimeDecorate(position, isQuick: true));
    }

    void OnBuildAllButtonClick(DecorationQuickSlot row)
    {
        var price = row.slotItemId;
        if (!Accepts(price))
            return;

        FlyStars(row, price, area =>
        {
            area.FirstTimeTotalDecorate();
            GameManager.PlayerData.ConsumeStarNum(price);
        });
    }

    /// <summary>False while another purchase runs, and for a player who is short of stars and is told so.</summary>
    bool Accepts(int price)
    {
        if (DecorationQuickSlot.isInAnim)
            return false;
        if (GameManager.PlayerData.StarNum >= price)
            return true;

        UIComponent.Instance.HideUIForm(this, recycleTime: UIComponent.Retain);
        Popups.Open(nameof(DecorationNeedMoreStars));
        return false;
    }

    void FlyStars(DecorationQuickSlot row, int price, Action<DecorationArea> build)
    {
        (DecorationQuickSlot.isInAnim, list.Interactable, guideArrow.Active) = (true, false, false);
        if (DecorationScreens.StarBar is { } starBar)
            starBar.StarsFlyTo(price, row.ButtonPosition, row.OnStarHit, Arrive);
        else
            Arrive();

        void Arrive()
        {
            row.ShrinkButton();
            Tween.After(HandOverDelay, HandOver).For(this);
        }

        void HandOver()
        {
            (DecorationQuickSlot.isInAnim, list.Interactable) = (false, true);
            Leave();
            if (DecorationScreens.CurrentArea is not { } area)
                return;

            area.EnterDecoration();
            build(area);
        }
    }
}
