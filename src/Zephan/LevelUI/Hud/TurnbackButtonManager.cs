/*
 * Offers to take back the last shot. A press runs OnButtonClick, which checks that a turn is
 * stored and the level still in play, has TryPay take a prop or else coins, and then calls Undo to
 * fire the event and start the animation. The large icon turnbackMain doubles as the busy flag:
 * while it is active, OnResume leaves the button off. The animation ends in OnHide, and a later
 * OnShow brings the button back.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.LevelUI;

/// <summary>The undo button: takes back the last shot, for a prop or else for coins.</summary>
public sealed class TurnbackButtonManager : UIForm
{
    const string UndosInLevel = "LevelTurnbackTime";
    const int FirstCost = 200, LaterCost = 500;
    const float TurnSeconds = 0.5f, FadeSeconds = 0.1f, ClearSeconds = 0.25f;

    public DelayButton turnbackButton = null!;
    Sprite turnbackImg = null!;
    public Node spendCoinTip = null!;
    Node turnbackMain = null!;
    Label leftNumText = null!, coinCostText = null!;

    /// <summary>
    /// Undos paid with a prop count as well: after one of those, the first undo for coins already
    /// costs 500, not 200.
    /// </summary>
    static int TurnbackCoinCost => Data.GetData(UndosInLevel, 0) == 0 ? FirstCost : LaterCost;

    public override void OnInit(object? userData = null)
    {
        turnbackButton.SetListener(OnButtonClick);
        OnResume();
        RefreshLayout();
        turnbackImg.Show($"GameAtlas[TurnbackProp_{LevelSkin.Page.Tone.Name}]");
        base.OnInit(userData);
    }

    public void RefreshLayout()
    {
        // The badge with the number of props and the coin price exclude each other: the price
        // shows only once no prop is left.
        var props = Player.TurnbackPropNum;
        (leftNumText.Text, coinCostText.Text) = ($"{props}", $"{TurnbackCoinCost}");
        (leftNumText.Node.Parent!.Active, spendCoinTip.Active) = (props > 0, props <= 0);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        RefreshLayout();
        // Without a stored turn there is nothing to take back, so the button isn't brought up and
        // showSuccessAction isn't passed on.
        if (!GameManager.Level.StoredDataAvailable)
            return;

        Node.BringToFront();
        // Only a hidden button pops in; one already on screen stays as it is when OnShow is called
        // again.
        if (!turnbackButton.Node.Active)
            turnbackButton.Node.Scaled(0).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        turnbackButton.Node.Active = true;
        OnResume();
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        turnbackButton.Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnPause() => turnbackButton.Interactable = false;

    // While the undo turns, the level is rebuilt beneath the dim, and the button waits for the next turn.
    public override void OnResume() => turnbackButton.Interactable = !turnbackMain.Active;

    public override void OnCover() => OnPause();

    public override void OnReveal() => OnResume();

    public override void OnReset()
    {
        turnbackButton.SetListener(null);
        base.OnReset();
    }

    protected override Node Build()
    {
        var face = Ui.Group(
            Ui.Icon(null, 140, out turnbackImg),
            Kit.Badge(out leftNumText, size: 58),
            Kit.Counter("Coin", out coinCostText, 150, 54).At(4, -72).As(out spendCoinTip));
        // The button starts hidden and waits for OnShow. The turning icon is sorted one step above
        // the popups' order.
        return Ui.Group(
            Kit.Pressable(face.Sized(140, 140), out turnbackButton).Named("Undo").At(430, -640).Hidden(),
            Ui.Group(Kit.Glow(900, Palette.Blue), Ui.Icon("TurnbackProp", 460)).As(out turnbackMain)
                .Sorted(UIOrder.Popups.Layer, UIOrder.Popups.Order + 1).Hidden());
    }

    void OnButtonClick()
    {
        var level = GameManager.Level;
        if (!level.StoredDataAvailable)
        {
            Log.Warning("StoredData not available");
            return;
        }

        // A won level, or one with no moves left, can't be turned back, and nothing is charged.
        if (level.CheckGameWin() || level.CurrentStepLimit <= 0)
            return;

        Data.SetData(Constant.PlayerData.ToShowTurnBackGuide, false);
        if (TryPay())
            Undo();
        else
            Record(Constant.AnalyticsEvent.Turnback_Click_Shop);
        // Comes after Undo, which has changed the number of undos and with it the price on
        // display.
        RefreshLayout();
        Record(Constant.AnalyticsEvent.Turnback_Click);
    }

    bool TryPay()
    {
        // A prop goes first; coins are asked for only when there is none.
        if (Player.TurnbackPropNum > 0)
        {
            Player.TurnbackPropNum--;
            return true;
        }

        if (!Popups.TryPay(TurnbackCoinCost, turnbackButton))
            return false;

        // The price must be read before Undo raises the count, or the first purchase would be
        // recorded as 500 instead of 200.
        GameManager.Firebase.RecordCoinSpend("BuyTurnBack", TurnbackCoinCost);
        GameManager.Firebase.RecordLevelToolsGet("Coin", TotalItemType.TurnbackProp, 1);
        return true;
    }

    void Undo()
    {
        // Blocks a second press before the event goes out. From ShowTurnbackAnim on, the active
        // icon keeps OnResume from lifting the block.
        OnPause();
        GameManager.Event.Fire(this, TurnbackGameStartEventArgs.Create());
        ShowTurnbackAnim();
        Player.Increment(Constant.PlayerData.LastDayTurnbackTime);
        Data.Increment(UndosInLevel);
    }

    // The dim hides the board while it is being rebuilt.
    void ShowTurnbackAnim()
    {
        turnbackImg.Node.Turned(0).RotateBy(360, TurnSeconds);
        (turnbackMain.WorldPosition, turnbackMain.Active) = (Camera.Position, true);
        // The icon fades in over 0.1 s, turns for 0.5 s and fades out from 0.4 s, so it is gone
        // just as the turn ends. The dim then clears for 0.25 s before OnHide runs, 0.75 s after
        // the start.
        UIComponent.Instance.ShowBlackBg(FadeSeconds);
        new Sequence()
            .Append(turnbackMain.Turned(0).RotateBy(360, TurnSeconds))
            .Join(turnbackMain.Faded(0).FadeTo(1, FadeSeconds))
            .Join(turnbackMain.Scaled(0.6f).ScaleTo(1, 0.2f))
            .Insert(TurnSeconds - FadeSeconds, turnbackMain.FadeTo(0, FadeSeconds))
            .Call(() =>
            {
                // Turning the icon off also clears the busy flag, so the next OnResume can enable
                // the button.
                turnbackButton.Node.Active = turnbackMain.Active = false;
                UIComponent.Instance.HideBlackBg(ClearSeconds);
            })
            .Wait(ClearSeconds)
            .For(turnbackMain)
            .Then(() => OnHide());
    }
}
