/*
 * Keeps the bar in step with the board's selected prop and carries out the actions its buttons
 * offer. A selection event leads to RefreshDescribeArea, which stores the prop in m_SelectedProp
 * and picks the buttons; OnUpdate then rewrites the running countdowns each frame and hides them
 * when they end. A sale stays open in m_SoldProp until it is undone or FinishSale releases the
 * prop, which happens on a new selection, another sale or a visit to the shop. Coins and adverts
 * both end in SkipPropTime.
 */
using System.Globalization;

namespace Zephan.Merge;

/// <summary>
/// The bar under the board: what the selected prop is, and what can be done with it: sell it (and undo the sale),
/// unlock it, see its restore time, or skip a wait for coins or an advert.
/// </summary>
public sealed partial class MergeBottomBar : UIForm
{
    /// <summary>
    /// Both printed on the skip button by Build and charged by OnSkipButtonClick, so the two cannot
    /// differ.
    /// </summary>
    const int m_SkipByCoinPrice = 800;
    /// <summary>
    /// OnInit listens for the reward under this key and OnSkipButtonClick plays the advert under
    /// it; they must match for the skip to happen.
    /// </summary>
    const string SkipPlacement = "MergeSkip";

    /// <summary>
    /// The prop last described. It is kept when the selection is lost, so it can differ from
    /// Manager.SelectedProp.
    /// </summary>
    PropLogic? m_SelectedProp;
    /// <summary>
    /// Set together with the square below when a sale starts, and cleared together when it ends;
    /// not null means the sale can still be undone.
    /// </summary>
    PropLogic? m_SoldProp;
    MergeSquare? m_SoldPropLastSquare;

    public override string Name => nameof(MergeBottomBar);

    /// <summary>Where the unlock button is, for the tutorial's finger.</summary>
    public Vector2 UnlockButtonPosition => m_UnlockButton.Node.WorldPosition;

    static PropsManager? Manager => PropsManager.Instance;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen<SelectedPropChangeEventArgs>(OnSelectedPropChange);
        Listen<PropUnlockStateChangeEventArgs>(OnPropStartUnlock);
        ListenForAd(SkipPlacement, SkipPropTime);
        Listen(m_QuitButton, OnQuitButtonClick);
        Listen(m_ShopButton, OnShopButtonClick);
        Listen(m_InfoButton, OnInfoButtonClick);
        Listen(m_SellButton, OnSellButtonClick);
        Listen(m_TimerButton, OnTimerButtonClick);
        Listen(m_CancelButton, OnCancelButtonClick);
        Listen(m_UnlockButton, OnUnlockButtonClick);
        Listen(m_SkipButton, OnSkipButtonClick);
        // Comes last to set the first visibility, as Build leaves both the hint and the
        // description showing.
        RefreshDescribeArea();
    }

    public override void OnReset()
    {
        (m_SelectedProp, m_SoldProp, m_SoldPropLastSquare) = (null, null, null);
        m_CancelSaleArea.Active = false;
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // RefreshTimerText returns false once the prop has no restore countdown, and that hides
        // the button.
        if (m_TimerButton.Node.Active)
            m_TimerButton.Node.Active = RefreshTimerText(m_TimerText);
        if (!m_SkipButton.Node.Active || m_SelectedProp is not { } prop)
            return;

        // The skip button serves two waits. Unless an unlock is running, it counts down a restore
        // and goes by the same rule as the timer button.
        if (!prop.IsStartUnlock || !prop.IsLocked)
        {
            m_SkipButton.Node.Active = RefreshTimerText(m_SkipButtonTimeText);
            return;
        }

        m_SkipButtonTimeText.Text = GetTimeString(prop.LastUnlockTime);
        if (prop.LastUnlockTime <= 0)
        {
            m_SkipButton.Node.Active = false;
            // The description may widen from 370 to 630 now that the button is gone.
            RefreshPropDescribeAreaLayout();
        }
    }

    /// <summary>What the bar shows for the selected prop, or the hint when none is.</summary>
    public void RefreshDescribeArea()
    {
        // A missing manager, no selection and a prop without table data all end in the hint.
        if (Manager?.SelectedProp is not { PropData: { } row } prop)
        {
            m_ClickTipText.Node.Active = true;
            m_PropDescribeArea.Active = false;
            return;
        }

        // Must be set before the calls to RefreshTimerText below, which read this field and not
        // the local.
        m_SelectedProp = prop;
        m_PropNameText.SetTerm(row.PropName);
        // An attachment's description wins over the prop's own. The tables write the word "null"
        // for no text, so it is compared as a string.
        var description = prop.AttachmentId != 0 && MergeTables.Current<DRAttachment>().GetDataRow(prop.AttachmentId) is { Description: not "null" } attachment
            ? attachment.Description
            : row.PropDescription != "null" ? row.PropDescription : "";

        var unlocking = Manager.CurUnlockingProp;
        m_OtherPropUnlockText.Node.Active = false;
        m_PropDescribeText.Node.Active = true;
        if (prop.IsLocked)
        {
            (m_SellButton.Node.Active, m_TimerButton.Node.Active) = (false, false);
            // While another prop is unlocking, this one can be neither unlocked nor skipped, and a
            // notice replaces its description.
            if (unlocking is not null && unlocking != prop)
            {
                (m_UnlockButton.Node.Active, m_SkipButton.Node.Active) = (false, false);
                m_PropDescribeText.Node.Active = false;
                m_OtherPropUnlockText.Node.Active = true;
            }
            else if (prop.IsStartUnlock)
            {
                m_UnlockButton.Node.Active = false;
                ShowSkip(GetTimeString(prop.LastUnlockTime));
            }
            else
            {
                (m_UnlockButton.Node.Active, m_SkipButton.Node.Active) = (true, false);
                m_UnlockButtonTimeText.Text = GetTimeString(prop.LastUnlockTime);
            }
        }
        else
        {
            (m_UnlockButton.Node.Active, m_SkipButton.Node.Active) = (false, false);
            if (prop.UnlockMinutes > 0)
                description = "Merge.SuitcaseUnlock";
            // A prop that can be sold shows its countdown on the timer button, which only gives a
            // hint; one that cannot gets the skip button instead.
            if (row.SalePrice >= 1 && prop.IsAvailable)
            {
                m_SalePriceText.Text = row.SalePrice.ToString(CultureInfo.InvariantCulture);
                m_SellButton.Node.Active = true;
                m_TimerButton.Node.Active = RefreshTimerText(m_TimerText);
            }
            else
            {
                (m_SellButton.Node.Active, m_TimerButton.Node.Active) = (false, false);
                if (RefreshTimerText(m_SkipButtonTimeText))
                    ShowSkip(m_SkipButtonTimeText.Text);
            }
        }

        m_ClickTipText.Node.Active = false;
        m_PropDescribeArea.Active = true;
        // Needs the final Active flags of all four buttons, so it follows the branches above.
        RefreshPropDescribeAreaLayout();
        if (description.Length == 0)
            m_PropDescribeText.ClearTerm();
        else
            m_PropDescribeText.SetTerm(description);
    }

    /// <summary>Whether the described prop shows a restore countdown; if so the label reads it.</summary>
    public bool RefreshTimerText(Label timerText)
    {
        if (m_SelectedProp is not { } prop)
            return false;

        // A countdown counts only when the capacity of the matching kind is used up; a prop with
        // some left gives null, as does an unlock timer.
        float? left = prop.PropTimerType switch
        {
            PropTimerType.Manual when prop.RestoreManualPropMinutes > 0 && prop.CurManualCapacity <= 0 => prop.LastRestoreManualPropTime,
            PropTimerType.Auto when prop.RestoreAutoPropMinutes > 0 && prop.CurAutoCapacity <= 0 => prop.LastRestoreAutoPropTime,
            _ => null,
        };
        if (left is not { } seconds)
            return false;
        timerText.Text = GetTimeString(seconds);
        return true;
    }

    /// <summary>"2h", "1h1m", "60m", "1m1s", "59s".</summary>
    public static string GetTimeString(float totalSeconds)
    {
        // Fractions are cut off: 59.9 gives "59s". 3600 is 60 minutes, not above 60, so it reads
        // "60m"; 3661 gives 61 minutes and reads "1h1m", the odd second dropped.
        var minutes = (int)(totalSeconds / 60);
        var seconds = (int)totalSeconds - 60 * minutes;
        if (minutes > 60)
            return minutes % 60 >= 1 ? Format("{0}h{1}m", minutes / 60, minutes % 60) : Format("{0}h", minutes / 60);
        if (minutes >= 1)
            return seconds >= 1 ? Format("{0}m{1}s", minutes, seconds) : Format("{0}m", minutes);
        return Format("{0}s", seconds);

        static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
    }

    /// <summary>The coins of a sale stay; the prop is gone for good.</summary>
    public void FinishSale()
    {
        // With no open sale this does nothing, so callers need not check first.
        if (m_SoldProp is not { } sold)
            return;
        GameManager.Merge.ReleaseProp(sold, true);
        (m_SoldProp, m_SoldPropLastSquare) = (null, null);
        m_CancelSaleArea.Active = false;
    }

    /// <summary>Winds the countdown of the described prop to its end, and saves the board so that the skip holds.</summary>
    public void SkipPropTime()
    {
        if (m_SelectedProp is not { } prop)
            return;
        var left = prop.PropTimerType switch
        {
            PropTimerType.Unlock => prop.LastUnlockTime,
            PropTimerType.Auto => prop.LastRestoreAutoPropTime,
            PropTimerType.Manual => prop.LastRestoreManualPropTime,
            _ => 0,
        };
        // Passes the whole remaining time as elapsed: with 90 seconds left the timer advances by
        // 90. The button is left to OnUpdate.
        prop.UpdateTimer(left, left);
        GameManager.Merge.SavePropDistributedMap(false);
    }

    void ShowSkip(string time)
    {
        m_SkipButton.Node.Active = true;
        // The choice is made once, when the button appears, and OnSkipButtonClick follows it.
        var hasAd = GameManager.Ads.CheckRewardedAdIsLoaded();
        (m_SkipByAds.Active, m_SkipByCoin.Active) = (hasAd, !hasAd);
        m_SkipButtonTimeText.Text = time;
    }

    void OnSelectedPropChange()
    {
        if (m_SoldProp is not null)
        {
            FinishSale();
            m_PropDescribeArea.Active = true;
        }

        RefreshDescribeArea();
    }

    void OnPropStartUnlock(PropUnlockStateChangeEventArgs e)
    {
        // Events about other props or other unlock states leave the bar as it is.
        if (e.PropLogic != m_SelectedProp || e.UnlockState != PropUnlockState.StartUnlock || m_SelectedProp is not { } prop)
            return;
        m_UnlockButton.Node.Active = false;
        ShowSkip(GetTimeString(prop.LastUnlockTime));
        RefreshPropDescribeAreaLayout();
    }

    void OnQuitButtonClick() => MergeMainBoard.Current?.Quit();

    void OnShopButtonClick()
    {
        FinishSale();
        // Selling hid both the hint and the description, and FinishSale hides the undo, so without
        // this the card would stay empty.
        RefreshDescribeArea();
        Popups.Open("MergeShopMenu");
    }

    void OnInfoButtonClick()
    {
        if (m_SelectedProp is null)
        {
            Log.Error("SelectedProp is invalid");
            return;
        }

        Popups.Open("MergeRouteMenu", userData: m_SelectedProp.PropId);
    }

    void OnTimerButtonClick() => GameManager.UI.ShowWeakHint("Merge.UnlockInfo");

    void OnSellButtonClick()
    {
        // The stored prop must still be the selected one and at rest; this also proves that
        // Manager is not null below.
        if (m_SelectedProp is not { } prop || Manager?.SelectedProp != prop || prop.MovementState != PropMovementState.Static)
            return;

        // Releases an earlier sold prop before its reference is overwritten. The square is noted
        // before SellProp runs, because undo hands it back.
        FinishSale();
        (m_SoldProp, m_SoldPropLastSquare) = (prop, prop.Square);
        Manager.SellProp(prop);
        m_PropDescribeArea.Active = false;
        m_CancelSaleArea.Active = true;
        m_ClickTipText.Node.Active = false;
        GameManager.Sound.PlayAudio("merge_coin");
    }

    void OnCancelButtonClick()
    {
        if (m_SoldProp is { } sold)
        {
            Manager?.CancelSellProp(sold, m_SoldPropLastSquare);
            (m_SoldProp, m_SoldPropLastSquare) = (null, null);
        }

        m_CancelSaleArea.Active = false;
        RefreshDescribeArea();
    }

    void OnUnlockButtonClick()
    {
        if (m_SelectedProp is not { IsLocked: true } prop)
            return;
        if (prop.IsStartUnlock)
        {
            GameManager.UI.ShowWeakHint("Merge.UnlockInfo");
            return;
        }

        // The guide is read before FinishMergeGuide ends it. The change from unlock to skip button
        // is made in OnPropStartUnlock, not here.
        prop.StartUnlock(GameManager.Merge.CurMergeGuide == MergeGuideType.Guide6);
        if (Manager?.FinishMergeGuide(MergeGuideType.Guide6) == true)
            prop.Prop?.SetLayer(Prop.RestOrder);
    }

    void OnSkipButtonClick()
    {
        if (m_SelectedProp is null)
            return;

        // If the advert shown on the button is no longer loaded, the player gets a hint and is not
        // charged coins instead.
        if (m_SkipByAds.Active)
        {
            if (GameManager.Ads.CheckRewardedAdIsLoaded())
                WatchAd(SkipPlacement);
            else
                GameManager.UI.ShowWeakHint("Common.Ad is still loading...");
            return;
        }

        var data = GameManager.MergePlayerData;
        // Exactly 800 coins are enough; with fewer, nothing is taken and the shop opens.
        if (data.CoinNum < m_SkipByCoinPrice)
        {
            Popups.Open("ShopMenu");
            GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_ShopNotenoughCoin);
            return;
        }

        data.ConsumeCoin(m_SkipByCoinPrice);
        SkipPropTime();
        GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(-m_SkipByCoinPrice));
        FirebaseExtension.RecordCoinSpend(GameManager.Firebase, data.CoinSource, m_SkipByCoinPrice);
    }
}
