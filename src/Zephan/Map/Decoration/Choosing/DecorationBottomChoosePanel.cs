/*
 * Runs one choice of style, from PopUpActive to SetConfirm. PopUpActive stores the position and
 * sets isActive, without which OnShow returns early. A tap goes to SetDecoratePositionUse, which
 * previews the type on the area and refreshes cards and buttons. Confirming and cancelling both
 * end in SetConfirm, which hides the panel and clears isActive. Types count from 1, with 0 for
 * bare, while cards count from 0, so the code keeps adding or taking 1.
 */
namespace Zephan.Map;

/// <summary>
/// The three styles of a position. A tap previews one on the object, and confirming saves it. The panel is opened ahead
/// of time, with the user data true for a viewed area, and stays out of sight until <see cref="PopUpActive"/>.
/// </summary>
public sealed partial class DecorationBottomChoosePanel() : SlidingPanel(rest: 50, swing: 70, away: -600)
{
    const string ChooseGuideKey = "DecorationChooseGuide";
    const int GuideLearnt = 999, LongPrice = 1000;

    StyleButton[] chooseBtns = null!;
    DelayButton confirmBtn = null!, cancelBtn = null!;
    Node prompt = null!, plainConfirm = null!, payConfirm = null!;
    Label coinPriceText = null!;
    CoinBar coinBar = null!;

    int nowAreaId, nowPositionId, nowUseId, lastUseId;
    bool isViewPanel, isActive, hasChooseToChange;

    DecorationArea? Area => DecorationScreens.Area(nowAreaId, isViewPanel);
    int Price => DecorationLocks.Price(nowAreaId, nowPositionId);

    public override void OnInit(object? userData = null)
    {
        (isViewPanel, isActive) = (userData is true, false);
        foreach (var (index, style) in chooseBtns.Index())
            style.Button.SetListener(() => SetDecoratePositionUse(index));
        confirmBtn.SetListener(OnConfirmButtonClick);
        cancelBtn.SetListener(SetCancel);
        coinBar.OnInit();
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        Array.ForEach(chooseBtns, style => style.Button.OnReset());
        confirmBtn.OnReset();
        cancelBtn.OnReset();
        coinBar.OnReset();
        base.OnReset();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        if (!isActive)
            return;

        Node.BringToFront();
        // PopUpActive has just set this flag by selecting the current type, so it is cleared here
        // and from now on records the player's own taps.
        hasChooseToChange = false;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (coinBar.Node.IsLive)
            coinBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>The back key cancels only a choice that can be cancelled.</summary>
    public override void OnClose()
    {
        if (!IsHide && isActive && cancelBtn.Node.Active)
            SetCancel();
    }

    /// <summary>Starts a choice for a position that now has the type <paramref name="useId"/>.</summary>
    public void PopUpActive(int areaId, int positionId, int useId, bool hideCancelBtn)
    {
        (nowAreaId, nowPositionId, nowUseId, lastUseId, isActive) = (areaId, positionId, useId, useId, true);
        foreach (var (index, style) in chooseBtns.Index())
            style.ShowIcon(areaId, positionId, index + 1);

        // Runs after the fields are set, because prices and locks are looked up by them. With
        // useId 2 it selects card 1 and leaves the piece alone, as nowUseId is already 2; with
        // useId 0 it selects none and shows the prompt.
        SetDecoratePositionUse(useId - 1);
        OnShow();
        (coinPriceText.Text, coinPriceText.FontSize) = ($"{Price}", Price < LongPrice ? PriceSize : LongPriceSize);
        cancelBtn.Node.Active = !hideCancelBtn;
    }

    bool IsLocked(int index) => DecorationLocks.CheckIsLock(index, nowAreaId, nowPositionId);

    /// <param name="chosen">A type counted from 0; -1 for none.</param>
    void SetDecoratePositionUse(int chosen)
    {
        hasChooseToChange = true;
        // Tapping the card that is already previewed does not change the piece again.
        if (nowUseId != chosen + 1)
            Area?.ChangeShowNowDecoration(nowUseId = chosen + 1);

        foreach (var (index, style) in chooseBtns.Index())
            style.Show(isSelected: index == chosen, IsLocked(index));
        confirmBtn.Node.Active = chosen >= 0;
        prompt.Active = chosen < 0;
        plainConfirm.Active = !IsLocked(chosen);
        payConfirm.Active = coinBar.Node.Active = IsLocked(chosen);
    }

    void OnConfirmButtonClick()
    {
        if (!IsLocked(nowUseId - 1))
        {
            SetConfirm();
        }
        else if (Popups.TryPay(Price))
        {
            // Reached when TryPay succeeds; otherwise the panel stays open with the choice
            // unchanged.
            DecorationLocks.UnlockDecorationObj(nowUseId - 1, nowAreaId, nowPositionId);
            SetConfirm();
            GameManager.Firebase.RecordCoinSpend(Constant.AnalyticsEvent.Decoration_Unlock, Price);
            GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.Coin_For_Decoration);
        }
    }

    void SetConfirm()
    {
        var player = GameManager.PlayerData;
        // A tap stores 999 at once. Closing without one adds 1 to the stored count, so 2 becomes
        // 3.
        player.SetInt(ChooseGuideKey, hasChooseToChange ? GuideLearnt : player.GetInt(ChooseGuideKey) + 1);
        OnHide();
        Area?.ConfrimDecorate(showAnim: lastUseId != nowUseId);
        isActive = false;
    }

    // Confirming what is saved is what turns a preview back.
    void SetCancel()
    {
        Area?.DataReset();
        SetConfirm();
        // Restored after SetConfirm, which still compares the two ids: starting from 1 and
        // cancelling a preview of 3 confirms with the animation, while cancelling without a change
        // does not.
        nowUseId = lastUseId;
    }
}
