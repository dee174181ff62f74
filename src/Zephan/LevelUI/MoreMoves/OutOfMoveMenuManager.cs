/*
 * Adds the level's progress to the offer of more moves: a target picture with the current and the
 * total count above the prize. RefreshLayout extends the base version with these, and records that
 * the advert was shown. The losses come from a LostObjectsArea that shares the page with the
 * prize.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.LevelUI;

/// <summary>A second form of the offer of more moves: it shows how far the level has come, and has the shorter loss list.</summary>
public sealed class OutOfMoveMenuManager : MoreMovesMenu
{
    const float PageHeight = 460;

    LostObjectsArea lostObjectsArea = null!;
    Sprite targetImage = null!;
    Label leftTargetText = null!, totalTargetText = null!;

    protected override LossList Losses => lostObjectsArea;

    protected override string AdPlacement => "OutOfMoveReward";

    static Parameter LevelName => new(LevelNum, GameManager.Level.LevelName);

    protected override void RefreshLayout()
    {
        base.RefreshLayout();
        var level = GameManager.Level;
        (leftTargetText.Text, totalTargetText.Text) = ($"{level.CurrentTargetCount}", $"/ {level.TotalTargetCount}");
        targetImage.Show(RetentionArea.TargetIcon);
        // The base call has just set this from IsAdOffered. After a missed advert it is off,
        // because the press already used up the offer, so that refresh records nothing.
        if (adsContinueArea.Active)
            Record("Get_Moves_By_Ads_Show", LevelName);
    }

    protected override void RecordAdPress() => Record("Get_Moves_By_Ads", LevelName);

    protected override void OnRewardAdEarned()
    {
        Log.Info("Ads Reward Get");
        base.OnRewardAdEarned();
    }

    protected override void MakeRoomForBanner(bool hasBanner)
    {
        // With a banner the frame rises by 150 and the hint drops by 190, which opens a gap for it
        // between them.
        frame.Node.At(0, hasBanner ? 150 : 0);
        tapReturnText.Pinned(Anchor.Centre, 0, hasBanner ? -910 : -720);
    }

    protected override void Dress(Skin skin)
    {
        totalTargetText.Color = skin.Ink;
        base.Dress(skin);
    }

    /// <summary>
    /// The total starts in the normal skin's ink, because Dress is skipped while the difficulty is
    /// unchanged and no league look is due.
    /// </summary>
    protected override Node Build() => Offer(
        Kit.Card(Ui.Row(14,
            Ui.Icon(null, 96, out targetImage),
            Kit.Plain("", out leftTargetText, 64),
            Kit.Plain("", out totalTargetText, 64).Colored(Skin.Normal.Ink))).Wide(Kit.PageWidth),
        Ui.Picture("page").Sized(Kit.PageWidth, PageHeight).With(Prize(PageHeight), Ui.View(out lostObjectsArea)),
        AdButton("OutOfMoveMenu.Free", 680, 136).As(out adsContinueArea),
        CoinButton(680, 156));
}
