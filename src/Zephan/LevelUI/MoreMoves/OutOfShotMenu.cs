/*
 * Offers more moves with a RetentionArea as its loss list, and with two arrangements of buttons:
 * one large coin button, or a smaller one above the advert button. RefreshLayout shows just one
 * arrangement, depending on whether the advert is offered. After a coin purchase the in-level
 * advert button may follow.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.LevelUI;

/// <summary>The offer of more moves that every level makes when they run out.</summary>
public sealed class OutOfShotMenu : MoreMovesMenu
{
    RetentionArea retentionArea = null!;
    Node coinContinueButton = null!;

    protected override LossList Losses => retentionArea;

    protected override string AdPlacement => "OutOfShotStepReward";

    protected override bool AlwaysShowsLeague => false;

    protected override void RefreshLayout()
    {
        base.RefreshLayout();
        // This keeps one coin button live at a time, and OnCoinContinue finds the pressed one by
        // that.
        coinContinueButton.Active = !adsContinueArea.Active;
    }

    protected override void RecordAdPress() => Record("Ad_For_Move_New", new Parameter("LvNum", GameManager.Level.LevelName));

    protected override void OnBackFromBoard() => Record("Get_Moves_BacktoBoard");

    protected override void OnMovesBought()
    {
        // IsAdOffered can't be asked here, as it is false after any purchase; only the loaded
        // advert and the unused offer count.
        if (GameManager.Ads.CheckRewardedAdIsLoaded() && !Data.GetData(AdWasUsed, false))
            UIComponent.Instance.ShowUIForm(Hud.ExtraMovesForm, UIGroups.Bottom);
    }

    protected override void MakeRoomForBanner(bool hasBanner)
    {
        tapReturnText.At(0, hasBanner ? 181 : 330);
        frame.Node.At(0, hasBanner ? 190 : 70);
    }

    protected override void Dress(Skin skin)
    {
        retentionArea.remainingTargetText.Color = skin.Ink;
        base.Dress(skin);
    }

    protected override Node Build() => Offer(
        Ui.Picture("page").Sized(Kit.PageWidth, RetentionArea.Height).With(Prize(RetentionArea.Height), Ui.View(out retentionArea)),
        CoinButton(720, 176).As(out coinContinueButton),
        Ui.Column(16, CoinButton(680, 150), AdButton("OutOfMoveMenu.3 free moves", 680, 136)).As(out adsContinueArea));
}
