/*
 * Shows how much of a level's goal is left. OnInit copies the goal's type and count from the level
 * and picks one of three areas: a countdown, gems out of a total, or coins. OnRefresh then moves
 * the countdown and notices a win, while gems are counted one by one as ShowTargetGetAnim is
 * called. A win swaps the number for a tick, and SetLevelSettlementCoinState turns the bar to
 * coins, which AddSettlementCoin counts up.
 */
namespace Zephan.LevelUI;

/// <summary>Counts down the level's goal and ticks it off. In bonus levels and after a win it counts coins instead.</summary>
public sealed class TargetBarManager : UIForm
{
    const int FramesBetweenPolls = 20;
    const float IncreaseEffectSeconds = 0.7f;

    /// <summary>What gems fly to, and what coins fly to.</summary>
    public Node targetIcon = null!, targetCoin = null!;

    Sprite bgLeft = null!, bgRight = null!, targetImage = null!;
    Node allEliminateArea = null!, collectGemsArea = null!, bonusLevelArea = null!, tick = null!, increaseEffect = null!;
    Label totalTargetText = null!, coinNumText = null!;
    CounterBloom allEliminateCounter = null!, collectGemsCounter = null!;
    LevelTargetType targetType;
    /// <summary>
    /// In a gem level currentTargetNum is the number on display, which may trail the level's own
    /// count. AddSettlementCoin counts on from coinNum.
    /// </summary>
    int currentTargetNum, coinNum;
    bool isInit, isShowingWinAnim, winAnimComplete;

    public override string Name => "GameTargetBar";

    static LevelComponent Level => GameManager.Level;

    static int BonusCoins => BallComponent.Current?.curGetBonusCoinNum ?? 0;

    public override void OnInit(object? userData = null)
    {
        (targetType, currentTargetNum) = (Level.TargetType, Level.CurrentTargetCount);
        (isInit, isShowingWinAnim, winAnimComplete) = (true, false, false);
        InitTargetText();
        base.OnInit(userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // The countdown is polled, on every 20th frame. Gem and bonus goals wait for a call from
        // outside, and once the tick shows there is nothing left to poll.
        if (!isShowingWinAnim && Time.Frame % FramesBetweenPolls == 0
            && targetType is LevelTargetType.AllEliminate or LevelTargetType.Flee)
            OnRefresh();
    }

    public override void OnReset()
    {
        // With isInit off, OnRefresh does nothing until the next OnInit, so a late call can't tick
        // off a goal that is gone.
        isInit = isShowingWinAnim = false;
        // A tween cut short would leave its node at an odd size for the next level.
        foreach (var node in (ReadOnlySpan<Node>)[targetIcon, targetCoin, tick])
            node.Scaled(1).KillTweens();
        BallComponent.Current?.curGetBonusCoinNum = 0;
        base.OnReset();
    }

    public void Dress(LevelSkin skin)
    {
        // Both halves share one picture; Build has mirrored the right one.
        bgLeft.Show($"GameAtlas[{skin.InfoBg}]");
        bgRight.Picture = bgLeft.Picture;
    }

    public void OnRefresh()
    {
        if (!isInit)
            return;

        // A bonus level leaves before the win check, so it is never ticked off from here. A gem
        // level gets the win check alone, since its counter belongs to ShowTargetGetAnim.
        if (targetType == LevelTargetType.Bonus)
            ShowCoins(BonusCoins);
        else if (Level.CheckGameWin())
            ShowTargetCompleteAnim();
        else if (targetType != LevelTargetType.CollectGems && allEliminateCounter.NowNum != Level.CurrentTargetCount)
            allEliminateCounter.TextNumChange(Level.CurrentTargetCount);
    }

    /// <summary>A piece of the goal has reached the icon.</summary>
    public void ShowTargetGetAnim()
    {
        // A piece that lands within the 0.14 s of the last bounce starts the bounce afresh.
        targetIcon.KillTweens();
        targetIcon.ScaleTo(0.8f, 0.07f).Then(() => targetIcon.ScaleTo(1, 0.07f).Eased(Ease.InQuad));
        if (!increaseEffect.Active)
        {
            // Pieces that land while the effect runs share it; they don't prolong its 0.7 s.
            increaseEffect.Active = true;
            Tween.After(IncreaseEffectSeconds, () => increaseEffect.Active = false).For(increaseEffect);
        }

        // One gem, one step, but never beyond the level's count: from 3 on display with 5
        // collected, calls give 4, 5 and then 5 again.
        if (targetType == LevelTargetType.CollectGems)
            collectGemsCounter.TextNumChange(currentTargetNum = Math.Min(currentTargetNum + 1, Level.CurrentTargetCount));
    }

    public void ShowTargetCompleteAnim()
    {
        // OnRefresh may see the same win many times; only the first starts the tick.
        if (isShowingWinAnim)
            return;

        isShowingWinAnim = tick.Active = true;
        allEliminateArea.Active = collectGemsArea.Active = false;
        // The tick drops from triple size to 0.9 in 0.2 s and settles at 1 in another 0.1 s. Only
        // then does CheckWinAnimComplete report an ordinary win as shown.
        tick.Scaled(3).ScaleTo(0.9f, 0.2f).Then(() => tick.ScaleTo(1, 0.1f).Then(() => winAnimComplete = true));
    }

    /// <summary>
    /// Also true where no tick will come, without level data or in a bonus level, so that a caller
    /// that waits for it isn't held up.
    /// </summary>
    public bool CheckWinAnimComplete() => !Level.DataAvailable || Level.TargetType == LevelTargetType.Bonus || winAnimComplete;

    public void ShowCoinIconPunchAnim()
    {
        // A punch on top of a running one would start from a distorted scale.
        if (!Tween.IsRunning(targetCoin))
            targetCoin.PunchScale(new Vector2(0.06f, -0.06f), 0.2f, vibrato: 2);
    }

    /// <summary>Turns to the coins of the win, to which each move left will add one.</summary>
    public void SetLevelSettlementCoinState()
    {
        // A bonus level keeps the coins it has gathered, and while the league is open no base
        // coins are put in, so the count goes on from the coins already shown.
        allEliminateArea.Active = collectGemsArea.Active = targetIcon.Active = tick.Active = false;
        bonusLevelArea.Active = true;
        if (targetType != LevelTargetType.Bonus && !GameManager.Activity.PeekRankManager.CheckIsOpen())
            ShowCoins(WinRecord.BaseCoins(Level.LevelDifficulty));
    }

    public void AddSettlementCoin()
    {
        ShowCoinIconPunchAnim();
        ShowCoins(coinNum + 1);
    }

    protected override Node Build() => Ui.Group(
        Ui.Picture("battle_Ordinary_InfoBg", out bgLeft).Sized(201, 96).At(-100, 0),
        Ui.Picture("battle_Ordinary_InfoBg", out bgRight).Sized(201, 96).At(100, 0).Scaled(-1, 1),
        Ui.Icon(null, 100, out targetImage).At(-126, 2).As(out targetIcon),
        Kit.Number("", out _, 68).Named("Left").Having(out allEliminateCounter).At(46, 2).As(out allEliminateArea),
        Ui.Row(2, Kit.Number("", out _, 62).Named("Gems").Having(out collectGemsCounter), Kit.Number("/", out _, 50),
            Kit.Number("", out totalTargetText, 50)).At(50, 2).As(out collectGemsArea).Hidden(),
        Ui.Group(Ui.Icon("Coin", 88).At(-126, 2).As(out targetCoin), Kit.Number("", out coinNumText, 68).Named("Coins").At(46, 2))
            .As(out bonusLevelArea).Hidden(),
        Ui.Icon("icon_tick", 96).At(46, 2).As(out tick).Hidden(),
        Ui.Particles(new Emitter { Pictures = ["fx_sparkle"], Burst = 10, Life = (0.3f, 0.6f), Speed = (120, 260), Glows = true })
            .At(-126, 2).As(out increaseEffect).Hidden());

    void InitTargetText()
    {
        allEliminateArea.Active = targetType is LevelTargetType.AllEliminate or LevelTargetType.Flee;
        collectGemsArea.Active = targetType == LevelTargetType.CollectGems;
        // The next line reads this to hide the goal's icon in a bonus level.
        bonusLevelArea.Active = targetType == LevelTargetType.Bonus;
        (targetIcon.Active, tick.Active) = (!bonusLevelArea.Active, false);
        targetImage.Show(targetType switch
        {
            LevelTargetType.CollectGems => "CollectGemsIcon",
            LevelTargetType.Flee => "FairyIcon",
            _ => "DestroyBallsTaskIcon",
        });
        (collectGemsArea.Active ? collectGemsCounter : allEliminateCounter).OnInit(currentTargetNum);
        totalTargetText.Text = $"{Level.TotalTargetCount}";
        // Needed in other levels too: it sets coinNum, from which the settlement may count on.
        ShowCoins(BonusCoins);
    }

    void ShowCoins(int count) => coinNumText.Text = $"{coinNum = count}";
}
