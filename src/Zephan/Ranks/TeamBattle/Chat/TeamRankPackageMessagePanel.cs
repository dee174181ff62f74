namespace Zephan.Ranks;

/// <summary>
/// A teammate bought a team pack: every other member claims unlimited lives from the notice once, and the buyer sees
/// them given. The notice shrinks away when the term ends or the notice is closed.
/// </summary>
public sealed partial class TeamRankPackageMessagePanel(TeamRankPackageType packType) : TeamMessageRow
{
    const int NameLength = 10;
    const float LifeRise = 170;

    static readonly Vector2 OwnCorner = new(1, 0.2f), OthersCorner = new(0, 0.2f), Middle = new(0.5f);

    public TeamRankPackageMessagePanel() : this(TeamRankPackageType.Basic) { }

    List<string> messageIDs = [];
    Action? modifiedListener;
    bool onCountDown;

    /// <summary>The minutes of unlimited lives that a teammate claims from a pack.</summary>
    public static int ClaimMinutes(TeamRankPackageType type) => type switch
    {
        TeamRankPackageType.Basic => 15,
        TeamRankPackageType.Advanced => 30,
        TeamRankPackageType.Premium => 60,
        _ => 0,
    };

    protected override Node Bubble => bubble;

    /// <summary>The player bought the pack; before the member record is read, the signed-in id tells.</summary>
    bool IsBuyer => teamMessage?.RequesterUUID is { Length: > 0 } buyer
        && buyer == (GameManager.Team.myMemberInfo?.UUID is { Length: > 0 } member ? member : GameManager.PlayerData.GetString(Constant.PlayerData.UserUID));

    public override void OnInit(TeamMessage message, TeamMainMessagesManager list)
    {
        base.OnInit(message, list);
        SetPivot(Middle);
        userName.OnInit(message.RequesterName ?? "", true, NameLength);
        messageIDs = [.. GameManager.PlayerData.GetStringArray(TeamKeys.MessageIDList)];
        StartClock();
        TeamBadge.Show(badge, BattleTeam.IconIndex);
        SetPanel(IsBuyer, messageIDs.Contains(message.MessageID));
        claimButton.OnReset();
        claimButton.OnInit(OnClaimButtonClick);
        modifiedListener ??= GameManager.Event.Listen<TeamMessageModifiedEventArgs>(OnPackageMessageClosed);
    }

    public override void OnReset()
    {
        (messageIDs, onCountDown) = ([], false);
        claimButton.OnReset();
        clock.OnReset();
        modifiedListener?.Invoke();
        modifiedListener = null;
        flyLife.KillTweens();
        flyLife.Active = false;
        base.OnReset();
    }

    public override void HidePanel(Action callback)
    {
        SetPivot(IsBuyer ? OwnCorner : OthersCorner);
        base.HidePanel(callback);
    }

    /// <summary>Shows what the buyer and the others see: the gift given, or the lives to claim or claimed.</summary>
    public void SetPanel(bool isOwn, bool isClaimed)
    {
        (giftTip.Active, lifeTime.Active) = (isOwn, isOwn);
        (giftObject.Active, claimedTick.Active) = (!isOwn && !isClaimed, !isOwn && isClaimed);
        claimButton.Node.Active = !isOwn && !isClaimed;
        claimedObject.Active = isOwn || isClaimed;
        claimedText.SetTerm(isOwn ? "Team.Given to the team" : "Team.Claimed");
    }

    public void OnClaimButtonClick()
    {
        if (teamMessage is not { } message || IsBuyer || messageIDs.Contains(message.MessageID))
            return;

        messageIDs = [.. GameManager.PlayerData.GetStringArray(TeamKeys.MessageIDList), message.MessageID];
        RewardManager.Instance.SaveRewardData(TotalItemType.InfiniteLife, ClaimMinutes(packType), false);
        GameManager.Event.Fire(this, LifeNumChangeEventArgs.Create(0, null));
        GameManager.PlayerData.SetStringArray(TeamKeys.MessageIDList, [.. messageIDs]);
        FlyCoin(flyLife, LifeRise);
        SetPanel(isOwn: false, isClaimed: true);
    }

    protected override void OnFrame() => clock.OnUpdate(Time.Delta, Time.Step);

    void StartClock()
    {
        var end = GameManager.Activity.TeamRankManager.TrackedEndTime;
        if (end > Clock.Now)
        {
            onCountDown = true;
            clock.OnReset();
            clock.CountdownOver += (_, _) => OnCountdownOver();
            clock.StartCountdown(end);
            return;
        }

        clock.SetFinishState();
        GameManager.Task.AddDelayTriggerTask(0, () => HidePanel(() => { }));
    }

    void OnCountdownOver()
    {
        if (!onCountDown)
            return;

        onCountDown = false;
        clock.SetFinishState();
        HidePanel(() => { });
    }

    void OnPackageMessageClosed(TeamMessageModifiedEventArgs e)
    {
        if (parent is null || teamMessage is not { } message || e.TeamMsg.MessageID != message.MessageID
            || e.TeamMsg.MessageType != TeamMessageType.TeamRankPackageNotify || e.TeamMsg.IsAccess)
            return;

        message.IsAccess = false;
        Queue(TeamMessageProcessType.HideTeamRankPackageMessagePanel);
    }

    // The bubble shrinks toward a corner, so its pivot moves there first without moving the bubble.
    void SetPivot(Vector2 pivot)
    {
        bubble.Position += (pivot - bubble.Pivot) * bubble.Size * bubble.Scale;
        bubble.Pivot = pivot;
    }
}
