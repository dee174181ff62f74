/*
 * Sends the icons of a presentation to their receivers. ShowGetRewardAnim starts one coroutine,
 * which launches items, lives and the coin icon in turn; each flight is a routine of its own, so
 * flights overlap. Where no receiver is registered for lives or coins, a bar is borrowed first.
 * After the last landing the icons are hidden, the caller is told, the level's buttons are
 * refreshed and the bars go back, in that order.
 */
namespace Zephan.Rewards;

// Items leave first, then lives, then coins.
public partial class RewardArea
{
    const float ItemInterval = 0.07f, LifeInterval = 0.1f, BarLinger = 0.3f, BelowScreen = 0.3f;

    static RewardManager Rewards => RewardManager.Instance;

    /// <summary>Flies every icon to its receiver, and calls back when all have landed.</summary>
    public virtual void ShowGetRewardAnim(Action? onGetRewardComplete)
    {
        // A released area has forgotten its icons, so the callback runs at once and the caller is
        // not left waiting.
        if (isReleased)
            onGetRewardComplete?.Invoke();
        else
            StartRoutine(ShowGetRewardAnimCor(onGetRewardComplete));
    }

    /// <summary>Where an item flies to if a button stands for it; that button answers when the item lands.</summary>
    protected virtual Vector2? AimAtButton(TotalItemType type)
    {
        if (type.IsSkillProp && SkillPanel() is { } skills)
        {
            // The skill numbers start at 1 and the array at 0: the skill with value 1 is
            // skills[0].
            var button = skills.skills[(int)GameUtility.TotalItemTypeToSkillPropType(type) - 1];
            Tween.After(FlyReward.ItemFlightSeconds, button.ShowPunchAnim).For(button);
            return button.Node.WorldPosition;
        }

        if (type != TotalItemType.DoubleReward || BottomForm("MapBottomPanel") is not MapBottomPanelManager panel)
            return null;

        Tween.After(FlyReward.ItemFlightSeconds, panel.DoLevelButtonPunch).For(panel);
        return (GameManager.Activity.PeekRankManager.CheckIsOpen() ? panel.peekRankButton : panel.levelButton).Node.WorldPosition;
    }

    static UIForm? BottomForm(string name) => UIComponent.Exists ? UIComponent.Instance.GetUIForm(name, UIGroups.Bottom) : null;

    static GameSkillPanelManager? SkillPanel() =>
        GameManager.Scene.SceneType == SceneType.Game ? BottomForm("GameSkillPanel") as GameSkillPanelManager : null;

    IEnumerator<Wait> ShowGetRewardAnimCor(Action? onGetRewardComplete)
    {
        // The fallback target lies just under the bottom edge, so icons without a receiver leave
        // the screen.
        var home = UIComponent.Instance.RewardFlyReceiver?.RewardFlyTargetPos
            ?? Camera.ViewportToWorld(Anchor.Bottom) - new Vector2(0, BelowScreen);
        var (lives, coins) = (rewardFlyObjects.FindAll(icon => icon.RewardType.IsLife), IconOf(TotalItemType.Coin));
        foreach (var item in rewardFlyObjects.FindAll(icon => icon != coins && !lives.Contains(icon)))
        {
            Fly(item, AimAtButton(item.RewardType) ?? home);
            yield return Wait.Seconds(ItemInterval);
        }

        List<BorrowedBar> bars = [];
        if (lives.Count > 0 && Rewards.LifeFlyReceiver is null)
            yield return Borrow("LifeBar");
        if (coins is not null && Rewards.CoinFlyReceiver is null)
        {
            // The receiver is looked up again after the wait; if it is still not a CoinBar, no
            // text is set.
            yield return Borrow("CoinBar");
            (Rewards.CoinFlyReceiver as CoinBar)?.SetCoinText(GameManager.PlayerData.CoinNum - coins.RewardNum);
        }

        foreach (var life in lives.OrderBy(icon => icon.RewardType))
        {
            // The shop's page of the map has no life bar.
            Fly(life, MapAreaManager.Instance?.CurrentArea == MapAreaManager.ShopArea ? home : Rewards.LifeFlyReceiver?.LifeFlyTargetPos ?? home);
            yield return Wait.Seconds(LifeInterval);
        }

        if (coins is not null)
        {
            Rewards.CoinFlyReceiver?.Show();
            Fly(coins, Rewards.CoinFlyReceiver?.CoinFlyTargetPos ?? home);
        }

        // An empty list passes this test at once, so an area without icons still calls back.
        yield return Wait.Until(() => rewardFlyObjects.TrueForAll(static icon => icon.GetRewardAnimFinish));
        OnHide();
        onGetRewardComplete?.Invoke();
        RefreshLevelButtons();
        bars.ForEach(static bar => bar.GiveBack(BarLinger));

        Wait Borrow(string name)
        {
            var bar = new BorrowedBar(name, Node);
            bars.Add(bar);
            // IsSettled also turns true when the form fails to open, so the wait ends either way
            // and the flight falls back to home.
            return Wait.Until(() => bar.IsSettled);
        }
    }

    void Fly(FlyReward icon, Vector2 target) => StartRoutine(icon.ShowGetRewardAnim(target));

    static void RefreshLevelButtons()
    {
        SkillPanel()?.RefreshStatus();
        (BottomForm("TurnbackButton") as TurnbackButtonManager)?.RefreshLayout();
    }
}
