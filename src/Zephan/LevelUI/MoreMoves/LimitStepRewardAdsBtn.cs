/*
 * Runs the small advert button shown during a level, from its pop-in to the payment of the moves.
 * A press puts up the full-screen click area, sets a flag and asks for the advert. Whichever way
 * that ends, LetGoOfScreen must run to undo both: after a reward, after a miss, or at once when
 * the advert doesn't start. A reward then adds the moves, refreshes the launcher and hides the
 * button.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.LevelUI;

/// <summary>The button beside the launcher that offers three more moves for an advert when they run low.</summary>
public sealed class LimitStepRewardAdsBtn : UIForm
{
    const string Placement = "AddLimitInGame";
    /// <summary>
    /// The button's face prints this number too, as "+3", so the promise and the payment can't
    /// drift apart.
    /// </summary>
    const int Moves = 3;

    DelayButton adsShowBtn = null!;
    Node rewardBgEffect = null!;

    public override void OnInit(object? userData = null)
    {
        adsShowBtn.SetListener(OnAdsShowBtnClicked);
        rewardBgEffect.Active = true;
        ListenForAd(Placement, OnRewardAdEarned, missed: LetGoOfScreen);
        Data.SetData("HasShownFiveStepInThisGame", true);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        // The button grows from nothing only if it was hidden; showing it again while it is
        // visible doesn't replay the entrance.
        if (!Node.Active)
            Node.Scaled(0).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        Node.Active = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    /// <summary>
    /// The assignment is chained, so the button and its glow go off together, and OnResume brings
    /// both back.
    /// </summary>
    public override void OnPause() => adsShowBtn.Interactable = rewardBgEffect.Active = false;

    public override void OnResume() => adsShowBtn.Interactable = rewardBgEffect.Active = true;

    // A won level covers the bottom of the screen: the offer stays in sight through the count of the moves left, but
    // an advert watched then would pay moves into a level that is over.
    public override void OnCover() => OnPause();

    public override void OnReveal() => OnResume();

    public override void OnClose() => Hide();

    public override void OnReset()
    {
        adsShowBtn.OnReset();
        rewardBgEffect.Active = false;
        base.OnReset();
    }

    protected override Node Build()
    {
        var face = Kit.Medallion(null, Tone.Green, 150).With(
            Kit.Number($"+{Moves}", out _, 66, Tone.Green.Preset).At(-2, 8),
            Ui.Icon("icon_video", 74).At(44, -52));
        return Ui.Group(
                Ui.Group(Kit.Rays(270).Tinted(Palette.Gold), Kit.Sparkles(170, 170)).As(out rewardBgEffect),
                Kit.Pressable(face, out adsShowBtn).Named("Advert").Breathing())
            .At(430, -460).Hidden();
    }

    static void LetGoOfScreen()
    {
        Hud.StopCatchingTaps();
        Data.SetData("ShowLimitStepAds", false);
    }

    void OnAdsShowBtnClicked()
    {
        // With no moves left the press does nothing, and no advert is started.
        if (GameManager.Level.CurrentStepLimit == 0)
            return;

        // The click area goes up before the advert is requested, so that it is already there while
        // the advert opens.
        UIComponent.Instance.fullScreenClickArea.OnReset();
        UIComponent.Instance.fullScreenClickArea.OnShow();
        Data.SetData("ShowLimitStepAds", true);
        // False means that no advert started, so the screen is released here rather than in one of
        // the advert's callbacks.
        if (!WatchAd(Placement))
            LetGoOfScreen();
    }

    void OnRewardAdEarned()
    {
        LetGoOfScreen();
        Log.Info("Ads Reward Get");
        Data.SetData("isAddMoveLimit", true);
        FlyingMoves.FromButton.Grant(Moves, adsShowBtn.Node.WorldPosition);
        GameManager.Level.AddStoredStepLimit(Moves);
        Hud.Launcher?.AttemptSecondBallSquareFill();
        // The launcher is looked up again when the task runs, so one that has gone by then is
        // simply skipped.
        GameManager.Task.AddDelayTriggerTask(1, static () => Hud.Launcher?.stepLimitManager.OnRefresh());
        // Hiding comes last, after the flying moves have taken their starting point from the
        // button.
        Hide();
        Record(Constant.AnalyticsEvent.Ad_For_Move);
    }
}
