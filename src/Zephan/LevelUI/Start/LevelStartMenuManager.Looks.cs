/*
 * Fits the built menu to one level's data. RefreshLayout chooses the play buttons and places the
 * frame's parts, InitDifficultyLayout applies the skin, the title and the reward drop, and
 * InitArea picks the page and fills in the target. They set both sides of each choice, so a menu
 * shown again does not keep the last level's look.
 */
using static Zephan.Level.LevelPlay;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.LevelUI;

// How the menu shows the level: its difficulty, its goal, and room for the advert's button and for a banner.
public sealed partial class LevelStartMenuManager
{
    const float BannerLift = 80, BannerLiftWithAdRow = 130;

    // A table keyed by the goal's kind would have the menu's first frame make a comparer for the kind.
    static (string Picture, string Term)? GoalOf(LevelTargetType type) => type switch
    {
        LevelTargetType.AllEliminate => ("DestroyBallsTaskIcon", "Level.Pop Bubbles!"),
        LevelTargetType.CollectGems => ("CollectGemsIcon", "Level.Collect Gems!"),
        LevelTargetType.Flee => ("FairyIcon", "Level.Guide Fairy Upwards!"),
        _ => null,
    };

    void RefreshLayout(ILevelData data)
    {
        var isBonus = data.LevelTargetType == LevelTargetType.Bonus;
        var isAdButtonShow = IsAdStartAllowed && !isBonus;
        (adsPlayArea.Active, startButton.Node.Active) = (isAdButtonShow, !isAdButtonShow);
        adsLeftTimeText.Text = $"({Player.GetInt(Key.TodayShowedAdsBoostLimit)}/{AdStartsPerDay})";

        // Compares the two aspect ratios without dividing. For a design of 1080 by 1920, a screen
        // of 1080 by 1800 is short, and so is one of exactly the design's shape.
        var isShortScreen = Screen.Width * Screen.DesignSize.Y >= Screen.Height * Screen.DesignSize.X;
        root.At(0, !(isShortScreen && IsBannerExpected) ? 0 : isAdButtonShow ? BannerLiftWithAdRow : BannerLift);

        // A bonus level's picture needs a slightly taller frame.
        bgImage.Node.Scaled(1, isBonus ? 1.05f : 1);
        // At 1.05 the frame's top edge rises from 578 to about 607, so the title goes up by 30 and
        // the close button by 27. The advert's row needs no such shift, as a bonus level hides it.
        titleImage.Node.At(0, isBonus ? 391 : 361);
        closeButton.Node.At(415, isBonus ? 565 : 538);
        startButton.Node.At(1, isBonus ? -472 : -415);
    }

    void InitDifficultyLayout(ILevelData data)
    {
        var skin = Skin.Of(data.LevelDifficulty, IsLeagueOpen);
        bgImage.Show(skin.Base);
        titleImage.Show(skin.Top);
        titleText.SetMaterialPreset(skin.Preset);
        // Rounds count from 1: with no league games played, the title names round 1.
        if (IsLeagueOpen)
            titleText.SetTerm("ZephanLeague.Round", Player.GetInt(Key.PeekRankPlayedGames) + 1);
        else
            titleText.SetTerm("Level.Level {0}", openLevelNumber);

        difficultyTipText.Node.Active = skin.DifficultyTerm is not null;
        difficultyTipText.SetTerm(skin.DifficultyTerm);
        rewardDrop.OnInit(data.LevelDifficulty, isDouble: Player.GetDoubleRewardTime() > 0);
    }

    void InitArea(ILevelData data)
    {
        bonusPage.Active = data.LevelTargetType == LevelTargetType.Bonus;
        goalPage.Active = !bonusPage.Active;
        targetArea.targetText.Text = $"{GameManager.Level.CheckTargetBallCount(data.BallDataMap)}";
        // Bonus has no entry, and its goal page is hidden, so the old picture and text may stay.
        if (GoalOf(data.LevelTargetType) is not { } goal)
            return;

        targetArea.targetImage.Show(goal.Picture);
        targetArea.goalText.Term = goal.Term;
    }
}
