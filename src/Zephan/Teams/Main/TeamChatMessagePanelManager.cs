using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// A chat line: the sender, the words with their emoji, and how long ago they were sent. Held for a second it offers
/// to delete the line on this device or to report it. A line the filter withheld shows only here, marked as banned.
/// </summary>
public sealed partial class TeamChatMessagePanelManager : TeamMessageRow
{
    public const string AssetName = "TeamChatMessagePanel";
    public const string altasName = TeamBadges.Atlas;

    const float NetworkTimeOut = 10, PromptRise = 0.08f;

    public float durationThreshold = 1;
    public TimeSpan spendTime;
    public DateTime checkStartTime;
    float touchTime = -1;
    bool isShow;
    Action? removeListener;

    protected override Node Bubble => bubble;

    public void OnInit(TeamMessage message, TeamMainMessagesManager list, bool isProfane)
    {
        base.OnInit(message, list);
        SenderNamePanelManager.OnInit(message.RequesterName ?? "", message.IsZephanPassActivated, 10);
        GameManager.Emoji.SetUITextThatHasEmoji(MsgText, message.MessageContent ?? "");
        removeListener ??= GameManager.Event.Listen<RemoveTeamMessageEventArgs>(RemoveTeamMessagePanel);
        checkStartTime = Clock.UtcNow;
        spendTime = checkStartTime - message.Timestamp;
        SetTimeText();
        GameManager.Network.CheckMoreNetworkTime(OnCheckNetworkTimeComplete, (int)NetworkTimeOut);
        PromptBox.Init(message);
        var own = IsOwn;
        BGImage.Show($"{altasName}[{(own ? "team_chat_own" : "team_chat_other")}]");
        bubble.Pivot = own ? new Vector2(1, 0.5f) : new Vector2(0, 0.5f);
        bubble.AnchorMin = bubble.AnchorMax = bubble.Pivot;
        bubble.AnchoredPosition = own ? new Vector2(-OwnSide, 0) : new Vector2(OtherSide, 0);
        SendTimeText.Color = own ? OwnAgeColor : OtherAgeColor;
        (BottomObject.Active, BannedImage.Active, SendTimeObject.Active) = (isProfane, isProfane, !isProfane);
        Fit(MsgText.Measure(MsgText.Text, TextWidth));
    }

    public override void OnReset()
    {
        removeListener?.Invoke();
        removeListener = null;
        GameManager.Network.RemoveGetNetworkTimeAction(OnCheckNetworkTimeComplete);
        EmojiComponent.ClearEmoji(MsgText);
        MsgText.Text = "";
        HidePrompt();
        SenderNamePanelManager.Node.KillTweens();
        base.OnReset();
    }

    public void OnCheckNetworkTimeComplete(NetworkComponent.GetTimeState state)
    {
        if (state == NetworkComponent.GetTimeState.WrongTime)
            checkStartTime = GameManager.PlayerData.GetDateTime(Key.NetworkCurrentTime).ToUniversalTime();
        if (teamMessage is { } message)
        {
            spendTime = checkStartTime - message.Timestamp;
            SetTimeText();
        }
    }

    /// <summary>The age of the line, in the few words that every player reads.</summary>
    public void SetTimeText() => SendTimeText.Text = AgeText(spendTime);

    public static string AgeText(TimeSpan age) => (age.Days, age.Hours, age.Minutes) switch
    {
        ( > 0, > 0, _) => $"{age.Days}d {age.Hours}h ago",
        ( > 0, _, _) => $"{age.Days}d ago",
        (_, <= 0, _) => $"{Math.Max(age.Minutes, 0)}m ago",
        (_, _, > 0) => $"{age.Hours}h {age.Minutes}m ago",
        _ => $"{age.Hours}h ago",
    };

    // Above the line; where the top of the list would hide it there (the line at the top), below it.
    public void ShowPrompt()
    {
        var rise = new Vector2(0, PromptRise);
        var (direction, at) = (PromptBoxShowDirection.Up, Node.WorldPosition + rise);
        if (parent?.scrollArea.viewport is { } viewport && Node.Size.Y > 0)
        {
            var reach = (PromptBox.CenterOffset + PromptBox.Box.Size.Y) * Node.WorldRect.Size.Y / Node.Size.Y;
            if (at.Y + reach > viewport.WorldRect.Max.Y)
                (direction, at) = (PromptBoxShowDirection.Down, Node.WorldPosition - rise);
        }

        // Drawn after the other lines, which it may reach over.
        Node.BringToFront();
        PromptBox.ShowPromptBox(direction, at);
        isShow = true;
    }

    public void HidePrompt()
    {
        PromptBox.HidePromptBox();
        isShow = false;
    }

    public void OnReportChatMessage()
    {
        if (teamMessage is { } message)
            Team.ReportTeamChatMessage(message.MessageID);
    }

    public override void HidePanel(Action callback) =>
        Tween.Value(bubble.Scale.Y, 0, 0.2f, y => bubble.Scale = bubble.Scale with { Y = y }).Eased(Ease.OutCubic)
            .Then(() => Removed(callback)).For(bubble);

    /// <summary>Deleting is local: the line goes from this device's list, and stays gone after a restart.</summary>
    void RemoveTeamMessagePanel(RemoveTeamMessageEventArgs e)
    {
        if (parent is null || teamMessage is not { } message || e.TeamMsg is not { MessageType: TeamMessageType.ChatMessage } gone
            || gone.MessageID != message.MessageID)
            return;
        HidePrompt();
        Queue(TeamMessageProcessType.RemovePanel);
        Team.RememberDeletedMessage(message.MessageID);
        Team.teamMessageList.RemoveAll(kept => kept.MessageID == message.MessageID);
    }

    bool IsOver(Node? hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == bubble)
                return true;
        }

        return false;
    }

    // Only the first finger counts: a hold of a second over the row opens the bubble, a touch elsewhere closes it.
    protected override void OnFrame()
    {
        if (parent is null)
            return;
        if (Pointer.WentDown)
        {
            touchTime = Time.Elapsed;
            if (isShow && ScreenPositionUtil.RaycastFindClick<CheckRaycastClicked>(Pointer.Position) is null)
                HidePrompt();
        }

        if (!Pointer.WentUp || touchTime < 0)
            return;
        var held = Time.Elapsed - touchTime;
        touchTime = -1;
        if (held >= durationThreshold && !isShow && IsOver(Pointer.HitTop(Pointer.Position)))
            ShowPrompt();
    }
}
