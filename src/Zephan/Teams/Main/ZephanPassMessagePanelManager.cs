/*
 * Lets a player collect coins from a teammate's notice and remembers the claim by message id in
 * the player data. OnInit checks that saved list to choose between the claim button and the check
 * mark, and listens for changes to messages. A click pays and saves the id, so a row filled with
 * the same message later opens as claimed. When the message is closed, the row queues its hiding,
 * which the base row carries out.
 */
namespace Zephan.Teams;

/// <summary>A teammate got the season pass: each other member may claim fifty coins from the notice, once.</summary>
public sealed class ZephanPassMessagePanelManager : TeamMessageRow
{
    public const string AssetName = "ZephanPassMessagePanel";
    public const int ClaimReward = 50;
    public const float RowHeight = 250;

    const float CoinRise = 170;

    List<string> messageIDs = [];
    /// <summary>
    /// Set while the row listens, so a repeated OnInit adds no second listener; OnReset invokes it
    /// to stop listening.
    /// </summary>
    Action? modifiedListener;
    Node bubble = null!, giftNotify = null!, ticketObject = null!, flyCoin = null!;
    NamePanelManager userName = null!;
    DelayButton claimButton = null!;

    protected override Node Bubble => bubble;

    public override void OnInit(TeamMessage message, TeamMainMessagesManager list)
    {
        base.OnInit(message, list);
        userName.OnInit(message.RequesterName ?? "", true, 10);
        messageIDs = [.. GameManager.PlayerData.GetStringArray(TeamKeys.MessageIDList)];
        // The pass holder's own notice is shown as claimed, which leaves no button to press.
        SetPanel(IsOwn || messageIDs.Contains(message.MessageID));
        claimButton.OnReset();
        claimButton.OnInit(OnClaimButtonClick);
        modifiedListener ??= GameManager.Event.Listen<TeamMessageModifiedEventArgs>(OnZephanPassMessageClosed);
    }

    public override void OnReset()
    {
        messageIDs = [];
        claimButton.OnReset();
        modifiedListener?.Invoke();
        modifiedListener = null;
        flyCoin.KillTweens();
        flyCoin.Active = false;
        base.OnReset();
    }

    public void SetPanel(bool claimed)
    {
        ticketObject.Active = claimed;
        (giftNotify.Active, claimButton.Node.Active) = (!claimed, !claimed);
    }

    public void OnClaimButtonClick()
    {
        if (teamMessage is not { } message || IsOwn || messageIDs.Contains(message.MessageID))
            return;
        // The saved list is read again, since other rows may have claimed after OnInit: with "a"
        // saved meanwhile, claiming "b" stores both. Setting the field also makes a second click
        // stop at the check above.
        messageIDs = [.. GameManager.PlayerData.GetStringArray(TeamKeys.MessageIDList), message.MessageID];
        RewardManager.Instance.SaveRewardData(TotalItemType.Coin, ClaimReward, true);
        GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(ClaimReward, null));
        GameManager.PlayerData.SetStringArray(TeamKeys.MessageIDList, [.. messageIDs]);
        FlyCoin(flyCoin, CoinRise);
        SetPanel(true);
        GameManager.Firebase.RecordCoinGet("TeamPassClaim", ClaimReward);
    }

    void OnZephanPassMessageClosed(TeamMessageModifiedEventArgs e)
    {
        // The event can concern another message; only this pass notice, with IsAccess now false,
        // goes on to hide the row.
        if (parent is null || teamMessage is not { } message || e.TeamMsg.MessageID != message.MessageID
            || e.TeamMsg.MessageType != TeamMessageType.ZephanPassNotify || e.TeamMsg.IsAccess)
            return;
        message.IsAccess = false;
        Queue(TeamMessageProcessType.HideZephanPassMessagePanel);
    }

    /// <summary>
    /// Button, check mark and flying coin share one spot, so SetPanel shows either of the first
    /// two, and the coin stays hidden until a claim.
    /// </summary>
    protected override Node Build() => new Node("PassRow").Sized(1000, RowHeight).With(
        new Node("Bubble",
            Ui.Picture("card_gold").Stretched(),
            Ui.Icon("ZephanPassTaskIcon", 150).Pinned(Anchor.Left, 110, 0),
            Kit.Column(
                Kit.PlayerName(out userName, 420),
                Kit.Text("Team.got the Zephan Pass!", 38, 460).Aligned(Anchor.Left)).Pivoted(Anchor.Left).Pinned(Anchor.Left, 210, 0),
            Kit.Button("Team.Claim", Tone.Green, out claimButton, 240, 110).Pinned(Anchor.Right, -160, 0),
            Ui.Row(6, Ui.Icon("Coin", 56), Kit.Plain($"{ClaimReward}", out _, 40)).Pinned(Anchor.TopRight, -160, -24).As(out giftNotify),
            Ui.Icon("icon_check", 100).Pinned(Anchor.Right, -160, 0).As(out ticketObject),
            Ui.Icon("Coin", 90).Pinned(Anchor.Right, -160, 0).Hidden().As(out flyCoin)).Sized(960, RowHeight - 30).As(out bubble));
}
