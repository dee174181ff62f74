/*
 * Plays the celebration in two routines. OnInit loads the three perks into their fly rewards and
 * hides them, and OnShow starts ShowRewardDisplayAnim, which brings in the parts and refuses
 * closing meanwhile. OnClose then starts ShowRewardGetAnim once: it flies the perks off, continues
 * the level if there is one, and hides the form. OnHide releases the fly rewards through OnReset,
 * so the flights must be over by then.
 */
namespace Zephan.Pass;

/// <summary>
/// Celebrates a bought pass: its ticket and its three perks, which fly to their bars when the menu is closed. Bought in
/// a level, from the offer of more moves, it also gives five moves and lets the level go on.
/// </summary>
public sealed partial class ZephanPassPurchaseSuccessMenu : UIForm
{
    const int ExtraMoves = 5;
    const float FlightGap = 0.1f, LifeBarLinger = 0.3f;

    static readonly Vector2 FallbackTarget = new(0.5f, 0.1f);

    /// <summary>
    /// animPlaying blocks closing while the parts come in, isClosing from the first accepted
    /// request on.
    /// </summary>
    bool animPlaying, isClosing;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(comfirmButton, OnClose);
        Listen(closeButton, OnClose);
        (TotalItemType Type, int Num)[] perks = [(TotalItemType.GoldenName, 1), (TotalItemType.Life, PlayerDataComponent.LifeLimitWithPass), (TotalItemType.TeamGift, 1)];
        // Paired by position with the order that Build gives flyRewards.
        foreach (var (reward, (type, num)) in flyRewards.Zip(perks))
        {
            reward.OnInit(type, num, 1, autoGetReward: false, rewardArea: null);
            // Kept out of sight until the display animation shows them.
            reward.OnHide();
        }

        // Cleared here and not in OnReset, so a form that has been hidden still refuses to close
        // until it is set up again.
        isClosing = false;
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        StartRoutine(ShowRewardDisplayAnim());
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        OnReset();
        GameManager.Sound.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        foreach (var reward in flyRewards)
            reward.OnRelease();
        animPlaying = false;
        base.OnReset();
    }

    /// <summary>Once the perks are flying, a second request to close is no longer one: it would pay the moves again.</summary>
    public override void OnClose()
    {
        if (animPlaying || isClosing)
            return;

        isClosing = true;
        StartRoutine(ShowRewardGetAnim());
    }

    IEnumerator<Wait> ShowRewardDisplayAnim()
    {
        animPlaying = true;
        Node[] popping = [title, zephanPassTicket, zephanPassTicketText, comfirmButton.Node, closeButton.Node];
        // All parts are shrunk at once, so the later ones do not show before their turn. They are
        // also made active, since the closing animation turns them off.
        foreach (var part in popping)
            (part.Scale, part.Active) = (Vector2.Zero, true);
        (increaseLifeLimitText.Alpha, increaseLifeLimitText.Active) = (0, true);

        Pop(title, 1.1f, 0.2f, 0.2f);
        yield return Wait.Seconds(0.25f);
        Pop(zephanPassTicket, 1.1f, 0.2f, 0.2f);
        Pop(zephanPassTicketText, 1.2f, 0.25f, 0.2f);
        yield return Wait.Seconds(0.3f);
        foreach (var reward in flyRewards)
        {
            reward.Node.Scaled(0.9f);
            reward.OnShow();
        }

        increaseLifeLimitText.FadeTo(1, 0.4f).For(increaseLifeLimitText);
        yield return Wait.Seconds(0.35f);
        Pop(closeButton.Node, 1.1f, 0.2f, 0.2f);
        Pop(comfirmButton.Node, 1.1f, 0.2f, 0.2f);
        // Reached about 0.25 + 0.3 + 0.35 = 0.9 seconds after the start, while the two buttons are
        // still popping in; a tap counts from here on.
        animPlaying = false;

        // Grows a part beyond full size to its peak, then settles it at 1.
        static void Pop(Node node, float peak, float grow, float settle) =>
            new Sequence().Append(node.ScaleTo(peak, grow)).Append(node.ScaleTo(1, settle)).For(node);
    }

    IEnumerator<Wait> ShowRewardGetAnim()
    {
        var ui = UIComponent.Instance;
        ui.HideBlackBg(Popups.DimFade);
        foreach (var part in (Node[])[title, zephanPassTicket, zephanPassTicketText, increaseLifeLimitText, comfirmButton.Node, closeButton.Node])
            part.Active = false;

        // Without a receiver on screen the perks fly to a point halfway across the view and a
        // tenth along its height.
        var target = ui.RewardFlyReceiver?.RewardFlyTargetPos ?? Camera.ViewportToWorld(FallbackTarget);
        // In a level there is no life bar on screen: one is borrowed above the menu for the flight.
        BorrowedBar? lifeBar = null;
        if (RewardManager.Instance.LifeFlyReceiver is null)
        {
            lifeBar = new BorrowedBar("LifeBar", Node);
            // The lives need a target that stands still, so the flight waits until the bar has
            // settled and a receiver is known.
            yield return Wait.Until(() => lifeBar.IsSettled && RewardManager.Instance.LifeFlyReceiver is not null);
        }

        var (golden, lives, gift) = (flyRewards[0], flyRewards[1], flyRewards[2]);
        StartRoutine(golden.ShowGetRewardAnim(target));
        yield return Wait.Seconds(FlightGap);
        // The lives go to the life bar, the other two to the common target, each 0.1 seconds after
        // the one before.
        StartRoutine(lives.ShowGetRewardAnim(RewardManager.Instance.LifeFlyReceiver?.LifeFlyTargetPos ?? target));
        yield return Wait.Seconds(FlightGap);
        StartRoutine(gift.ShowGetRewardAnim(target));
        yield return Wait.Seconds(FlightGap);
        // Hiding releases the fly rewards, and the borrowed bar is a target, so both wait for the
        // last flight to end.
        yield return Wait.Until(() => Array.TrueForAll(flyRewards, reward => reward.GetRewardAnimFinish));

        lifeBar?.GiveBack(LifeBarLinger);
        if (GameManager.Scene.SceneType == SceneType.Game)
            ContinueLevel();
        Hide();
    }

    /// <summary>
    /// Gives the moves that go with a purchase made in a level. OnClose lets this run once per
    /// setup, so a limit of 30 becomes 35 and not 40.
    /// </summary>
    static void ContinueLevel()
    {
        Hud.SkillPanel?.RefreshStatus();
        (Hud.TurnbackButton as TurnbackButtonManager)?.RefreshLayout();
        GameManager.Level.CurrentStepLimit += ExtraMoves;
        GameManager.Level.AddStoredStepLimit(ExtraMoves);
        // The form for further moves is shown only if a rewarded ad is ready and the level has no
        // free move limit.
        if (GameManager.Ads.CheckRewardedAdIsLoaded() && !GameManager.DataNode.GetData("isFreeMoveLimit", false))
        {
            GameManager.DataNode.SetData("HasShownFiveStepInThisGame", true);
            UIComponent.Instance.ShowUIForm(Hud.ExtraMovesForm, UIGroups.Bottom);
        }

        Hud.Launcher?.stepLimitManager.OnRefresh();
        // Fired last, so whoever handles it finds the raised limit and the refreshed display.
        GameManager.Event.Fire(null, GameContinueEventArgs.Create());
    }
}
