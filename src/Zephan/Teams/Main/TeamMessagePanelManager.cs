/*
 * Fills a pooled row from one team message and keeps it in step with later changes until OnReset.
 * OnInit picks the life request or the join request content and starts listening;
 * OnTeamMessageModified then copies what changed and queues the visible part, which Perform
 * carries out. A press on the help button shows the gift at once, before the service answers, and
 * the answer decides what is taken back. The ids of helped requests live both in messageIDs and in
 * the player data, and Mark writes the two together.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// A life request, with its bar of lives received and, on a teammate's, the button that sends one for five coins; or,
/// for leaders, a request to join.
/// </summary>
public sealed partial class TeamMessagePanelManager : TeamMessageRow
{
    public const string AssetName = "TeamMessagePanel";
    public const int HelpReward = 5, LongestName = 18;

    const float BarSeconds = 0.2f, CoinRise = 140;

    List<string> messageIDs = [];
    Action? modifiedListener;

    protected override Node Bubble => bubble;

    public override void OnInit(TeamMessage message, TeamMainMessagesManager list)
    {
        base.OnInit(message, list);
        messageIDs = [.. GameManager.PlayerData.GetStringArray(TeamKeys.MessageIDList)];
        SetPanelByIsVIP();
        if (message.MessageType == TeamMessageType.JoinInRequest)
            SetJoinInRequestPanel();
        else
            SetRequestLifePanel();
        // Listens once even if OnInit runs again without a reset; OnReset calls the stored action
        // to stop listening.
        modifiedListener ??= GameManager.Event.Listen<TeamMessageModifiedEventArgs>(OnTeamMessageModified);
    }

    public override void OnReset()
    {
        modifiedListener?.Invoke();
        modifiedListener = null;
        helpButton.OnReset();
        // Tweens are stopped before the row goes back to its pool, or they would run on over the
        // next message.
        lifeSlider.Node.KillTweens();
        flyCoin.KillTweens();
        flyCoin.Active = false;
        base.OnReset();
    }

    /// <summary>
    /// Every behaviour other than DoValue hides the row.
    /// </summary>
    public override void Perform(TeamMessageProcessType behaviour, TeamMessage? message, Action callback)
    {
        if (behaviour == TeamMessageProcessType.DoValue)
            DoValue(callback);
        else
            HidePanel(callback);
    }

    public void SetPanelByIsVIP()
    {
        var vip = teamMessage?.IsZephanPassActivated == true;
        (vipBg.Active, normalBg.Active) = (vip, !vip);
        toDoText.Color = vip ? Color.Hex(0x501787) : Color.Hex(0x1C379D);
    }

    public void SetJoinInRequestPanel()
    {
        (joinInObject.Active, requestLifeObject.Active) = (true, false);
        userName.OnInit(teamMessage!.RequesterName ?? "", teamMessage.IsZephanPassActivated, 10);
        toDoTerm.SetTerm("Team.wants to join the team");
    }

    public void SetRequestLifePanel()
    {
        var message = teamMessage!;
        (requestLifeObject.Active, joinInObject.Active) = (true, false);
        var name = message.RequesterName ?? "";
        // A name of 20 characters shows its first 18 and three dots.
        userName.OnInit(name.Length >= LongestName ? name[..LongestName] + "..." : name, message.IsZephanPassActivated, 10);
        toDoTerm.SetTerm("Team.asking for lives");
        var own = message.RequesterUUID == GameManager.PlayerData.GetString(Key.UserUID);
        helpButton.Node.Active = !own;
        helpButton.OnReset();
        if (!own)
            helpButton.OnInit(OnHelpButtonClick);
        // The player's own request has its card mirrored and no help button.
        background.Scale = background.Scale with { X = own ? -1 : 1 };
        // The total is kept at 1 or more, so a message with a total of 0 gives a bar of 0 out of
        // 1.
        lifeSlider.TotalNum = Math.Max(message.TotalLifeNum, 1);
        lifeSlider.CurrentNum = message.CurrentLifeNum;
        Log.Info("{0} {1} / {2}", message.MessageID, message.CurrentLifeNum, message.TotalLifeNum);
        SetHelpButton();
    }

    /// <summary>
    /// Either record is enough: the message's own list of senders, or the stored ids, which already
    /// hold a gift that the service has yet to report.
    /// </summary>
    bool IsHelped => teamMessage is { } message
        && (message.SenderUUIDs?.Contains(GameManager.PlayerData.GetString(Key.UserUID)) == true || messageIDs.Contains(message.MessageID));

    public void SetHelpButton()
    {
        var helped = IsHelped;
        helpButton.SetTone(helped ? Tone.Grey : Tone.Green);
        (greenText.Active, greyText.Active) = (!helped, helped);
    }

    /// <summary>Sends a life for five coins. What the gift changed goes back when the cloud does not take it.</summary>
    public void OnHelpButtonClick()
    {
        if (teamMessage is not { } message)
            return;
        // Read again because other rows write the same stored list, and Mark saves the whole of
        // it: a stale copy would drop their ids.
        messageIDs = [.. GameManager.PlayerData.GetStringArray(TeamKeys.MessageIDList)];
        GameManager.Sound.PlayUIOpenSound();
        if (IsHelped)
        {
            GameManager.UI.ShowWeakHint("Team.You already helped this request");
            return;
        }

        // Marking comes first, so a second press before the answer stops at the IsHelped check.
        Mark(message.MessageID, true);
        message.CurrentLifeNum++;
        lifeSlider.AnimateValue(message.CurrentLifeNum, message.TotalLifeNum, BarSeconds);
        RewardManager.Instance.SaveRewardData(TotalItemType.Coin, HelpReward, true);
        GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(HelpReward, null));
        FlyCoin(flyCoin, CoinRise);
        var row = this;
        Team.SendLifeToRequest(message.MessageID, result =>
        {
            if (result == LifeGiftResult.Sent)
            {
                GameManager.Firebase.RecordCoinGet("TeamLifeHelp", HelpReward);
                return;
            }

            // Any result but Sent takes the five coins back. Only Failed also removes the mark;
            // after another refusal the request still counts as helped.
            GameManager.PlayerData.ConsumeCoinNum(HelpReward);
            if (result == LifeGiftResult.Failed)
            {
                Mark(message.MessageID, false);
                GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
            }

            // The pooled row may hold another message by the time the answer comes, and its bar
            // and button must not change for this one.
            if (row.teamMessage != message)
                return;
            message.CurrentLifeNum--;
            lifeSlider.AnimateValue(message.CurrentLifeNum, message.TotalLifeNum, BarSeconds);
            SetHelpButton();
        });
    }

    void Mark(string messageId, bool helped)
    {
        if (helped)
            messageIDs.Add(messageId);
        else
            messageIDs.Remove(messageId);
        GameManager.PlayerData.SetStringArray(TeamKeys.MessageIDList, [.. messageIDs]);
        // Removing the last id deletes the key instead of leaving an empty list stored.
        if (messageIDs.Count == 0)
            GameManager.PlayerData.DeleteKey(TeamKeys.MessageIDList);
        SetHelpButton();
    }

    /// <summary>
    /// The callback is passed on in both cases: called at once without a message, otherwise handed
    /// to the bar's animation.
    /// </summary>
    public void DoValue(Action callback)
    {
        if (teamMessage is not { } message)
        {
            callback();
            return;
        }

        lifeSlider.AnimateValue(message.CurrentLifeNum, message.TotalLifeNum, BarSeconds, callback);
    }

    void OnTeamMessageModified(TeamMessageModifiedEventArgs e)
    {
        // The event reaches every listening row, so each one picks out its own message by id.
        if (parent is null || teamMessage is not { } message || e.TeamMsg.MessageID != message.MessageID)
            return;
        var changed = e.TeamMsg;
        if (message.MessageType == TeamMessageType.JoinInRequest)
        {
            if (!changed.IsAccess)
                Queue(TeamMessageProcessType.HidePanel);
            return;
        }

        if (message.MessageType != TeamMessageType.RequestLives)
            return;
        message.SenderUUIDs = changed.SenderUUIDs;
        // A gift from this device has already raised the count: if a press took it from 2 to 3 and
        // the service reports 3, nothing is queued.
        if (changed.CurrentLifeNum != message.CurrentLifeNum)
        {
            message.CurrentLifeNum = changed.CurrentLifeNum;
            Queue(TeamMessageProcessType.DoValue);
        }

        // Queued after the bar's change, so that the last life is asked to show before the row is
        // hidden.
        if (!changed.IsAccess)
            Queue(TeamMessageProcessType.HidePanel);
        SetHelpButton();
    }
}
