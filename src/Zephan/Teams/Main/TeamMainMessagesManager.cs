namespace Zephan.Teams;

/// <summary>
/// The team's message list: built from the team service's messages, oldest at the top and the life requests at the
/// bottom, then added to and taken from one queued change at a time.
/// </summary>
public sealed class TeamMainMessagesManager : Component, ITeamMessagePerformer
{
    public ScrollArea scrollArea = null!;
    public List<TeamMessage> teamMessageList = [];
    public bool isSet, isReady;

    Action? newMessageListener;

    public bool IsAlive => Node.Parent is not null;

    static TeamComponent Team => GameManager.Team;

    public void OnInit() => SetPanels();

    /// <summary>
    /// The messages by their times, those of the same time as they came. Sorted by their places in a plain array:
    /// ordering by a key of time would have the area's first opening in a process compile a sorter for it.
    /// </summary>
    static List<TeamMessage> InOrderOfTime(List<TeamMessage> messages)
    {
        var order = new int[messages.Count];
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        Array.Sort(order, (a, b) => messages[a].Timestamp != messages[b].Timestamp ? messages[a].Timestamp.CompareTo(messages[b].Timestamp) : a.CompareTo(b));
        var sorted = new List<TeamMessage>(order.Length);
        foreach (var index in order)
            sorted.Add(messages[index]);
        return sorted;
    }

    public void SetPanels()
    {
        teamMessageList = InOrderOfTime(Team.teamMessageList);
        teamMessageList = [.. teamMessageList.Where(message => message.MessageType != TeamMessageType.RequestLives),
            .. teamMessageList.Where(message => message.MessageType == TeamMessageType.RequestLives)];
        Log.Info("Get All Messages Success " + teamMessageList.Count);
        foreach (var message in teamMessageList.Where(message => message.IsAccess))
        {
            if (ColumnOf(message, later: false) is { } column)
                scrollArea.AddColumnLast(column);
        }

        isSet = true;
        scrollArea.OnInit();
        scrollArea.scrollRect.Fraction = 1;
        newMessageListener ??= GameManager.Event.Listen<NewTeamMessageGotEventArgs>(AddNewTeamMessagePanel);
    }

    public void OnReset()
    {
        isSet = false;
        teamMessageList.Clear();
        scrollArea.OnReset();
        newMessageListener?.Invoke();
        newMessageListener = null;
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (scrollArea.CheckSpawnComplete() && isSet && isReady)
        {
            isSet = false;
            scrollArea.content.Active = true;
            scrollArea.scrollRect.Fraction = 1;
        }

        scrollArea.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    protected override void OnEnabled() => isReady = true;

    public void Perform(TeamMessageProcessType behaviour, TeamMessage? message, Action callback)
    {
        if (message is null)
            callback();
        else if (behaviour == TeamMessageProcessType.ShowProfanePanel)
            CreateProfaneMessagePanel(message, callback);
        else
            CreateNewMessagePanel(message, callback);
    }

    /// <summary>A row for a message that arrived after the list was built; it grows in at the bottom.</summary>
    public void CreateNewMessagePanel(TeamMessage message, Action callback)
    {
        teamMessageList.Add(message);
        if (message.IsAccess && ColumnOf(message, later: true) is { } column)
            scrollArea.AddColumnLast(column, refreshLayout: true);
        callback();
    }

    /// <summary>A withheld line, shown only on this device.</summary>
    public void CreateProfaneMessagePanel(TeamMessage message, Action callback)
    {
        if (message.MessageType == TeamMessageType.ChatMessage)
            scrollArea.AddColumnLast(new TeamChatMessageScrollColumn(message, this, true, true) { Id = message.MessageID }, refreshLayout: true);
        callback();
    }

    public void HidePanel(string messageId, Action callback)
    {
        scrollArea.RemoveColumnByID(messageId, refreshLayout: true);
        callback();
    }

    void AddNewTeamMessagePanel(NewTeamMessageGotEventArgs e)
    {
        if (!scrollArea.CheckSpawnComplete() || isSet)
            return;
        Team.MessageQueryManager.AddNewMessageToQuery(new TeamMessageProcessor(this, TeamMessageProcessType.ShowPanel, e.TeamMsg));
    }

    /// <summary>Which row a message gets, and for whom; none for a message that this member does not see.</summary>
    ScrollColumn? ColumnOf(TeamMessage message, bool later)
    {
        var me = Team.myMemberInfo;
        var leads = me.IsLeader || me.IsCoLeader;
        ScrollColumn? column = message.MessageType switch
        {
            TeamMessageType.RequestLives => new TeamMessageScrollColumn(message, this, later),
            TeamMessageType.JoinInNotify or TeamMessageType.QuitNotify or TeamMessageType.JoinInRequestNotify =>
                leads ? new TeamNotifyScrollColumn(message, this) : null,
            TeamMessageType.JoinInRequest => leads ? new TeamMessageScrollColumn(message, this, later) : null,
            TeamMessageType.ZephanPassNotify => new ZephanPassMessageScrollColumn(message, this, later),
            TeamMessageType.TeamRankPackageNotify => GameManager.Activity.CheckTeamRankIsOpen() ? TeamRankPackageScrollColumn.For(message, this, later) : null,
            TeamMessageType.ChatMessage => new TeamChatMessageScrollColumn(message, this, later, false),
            _ => new TeamNotifyScrollColumn(message, this),
        };
        column?.Id = message.MessageID;
        return column;
    }
}
