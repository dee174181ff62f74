/*
 * Presents the player's share of the prize and pays it when the panel is tapped. OnInit fills in
 * the coins and the heads and locks the button, OnPagesShown unlocks it, and OnClose pays, closes
 * and opens the reward display. Only when that display reports completion does the panel announce
 * the closing in a level, end the claim process and let the dungeon check its state.
 */
namespace Zephan.Events;

/// <summary>The top of the stairs: the survivors, and the coins that are the player's share. A tap takes them.</summary>
public sealed class LavaDungeonRewardPanel : PagesInTurnPopup
{
    const int Pictured = 10;

    readonly PlayerHeadIconManager[] playerHeadIconManagers = new PlayerHeadIconManager[Pictured];
    PlayerHeadIconManager myPlayerHeadIconManager = null!;
    TextLocalize RewardDescTextLocalize = null!;
    Label coinText = null!;
    DelayButton bgButton = null!;
    int coinNum;

    static LavaDungeonTaskManager Dungeon => GameManager.Task.LavaDungeonTaskManager;

    public override void OnInit(object? userData = null)
    {
        coinNum = Dungeon.GetRewardCoinNum();
        coinText.Text = $"{coinNum}";
        // The player is not counted among the others: 5 people left read as 4, and 0 or 1 as 0.
        RewardDescTextLocalize.SetTerm("LavaDungeon.PrizeDesc", $"{Math.Max(Dungeon.CurPeople - 1, 0)}");
        var heads = Dungeon.HeadIds;
        myPlayerHeadIconManager.Init(heads[0]);
        for (var i = 0; i < playerHeadIconManagers.Length; i++)
        {
            // Head 0 is the player's, so picture i shows head i + 1. With 4 people left, pictures
            // 0 to 2 are shown with heads 1 to 3; a larger crowd stops at ten.
            var shown = i + 1 < Dungeon.CurPeople;
            playerHeadIconManagers[i].Node.Active = shown;
            if (shown)
                playerHeadIconManagers[i].Init(heads[i + 1]);
        }

        bgButton.Interactable = false;
        Listen(bgButton, OnClose);
        base.OnInit(userData);
    }

    protected override void OnPagesShown() => bgButton.Interactable = true;

    /// <summary>The prize is granted as the panel goes, with the change that would have replayed it.</summary>
    public override void OnClose()
    {
        // A second guard beside the locked button, for calls to OnClose that do not come from a
        // tap.
        if (!isAnimFinish)
            return;

        // Paying comes before the reward display is opened, so the prize does not depend on that
        // display's callback.
        Dungeon.PayPrize(present: true);
        Close();
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, autoGetReward: true, onGetRewardComplete: () =>
        {
            if (GameManager.Scene.SceneType == SceneType.Game)
                GameManager.Event.Fire(this, LavaDungeonMenuCloseEventArgs.Create(true));
            GameManager.Process.EndProcess(LavaDungeonTaskManager.ClaimProcess);
            Dungeon.CheckIfNeedSetStateToWaitAgain();
        });
    }

    protected override Node Build()
    {
        guides =
        [
            Ui.Group(Kit.Glow(420, Palette.Gold), Ui.Icon("lava_step_7", 360).At(0, -40), Ui.View(out myPlayerHeadIconManager).Sized(150, 150).At(0, 60))
                .Sized(Kit.PageWidth, 300),
            Kit.Text("", out RewardDescTextLocalize, 44),
            Kit.Inset(Ui.Grid(5, new Vector2(12, 12), [.. playerHeadIconManagers.Select((_, i) => Ui.View(out playerHeadIconManagers[i]).Sized(110, 110))])),
            Kit.Ribbon("LavaDungeon.Your share").With(Kit.Counter("Coin", out coinText, 300, 90).At(0, -100)).Sized(600, 220),
        ];
        var popup = Kit.Popup("LavaDungeon.CompleteTheChallenge", guides);
        // The pressable area wraps the whole popup and is stretched, so a tap anywhere on it
        // collects.
        return Kit.Form(Kit.Pressable(Ui.Group(popup.WithFox(FoxClip.Cheer)).Stretched(), out bgButton).Named("Collect"));
    }
}
