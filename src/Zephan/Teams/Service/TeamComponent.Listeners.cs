/*
 * Watches the player's own team in the cloud and turns snapshots into in-memory message lists and
 * game events. The message listeners are queries over one message collection, built by
 * ListenToMessages and told apart by message type, and their snapshots end in TakeChanges; a
 * separate listener follows the player's own member record. SetListeners needs the team to be
 * saved first, as Joined does before calling it, and DeleteTeamKeys stops everything once the team
 * is forgotten. The message listeners share teamMessageList, while unHelpedMessageList holds the
 * ids behind the life request count that the events carry.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

public sealed partial class TeamComponent
{
    /// <summary>The newest messages that each listener keeps in view; chat keeps more.</summary>
    public const int ListenerWindow = 20, ChatListenerWindow = 30;

    public ListenerRegistration? AllMessageListener, MyMemberInfoListener, ChatMessageListener, LifeMessageListener,
        TeamRankPackageMessageListener, ZephanPassMessageListener;

    /// <summary>
    /// Join, quit and kick-out notices, join requests and their notices. Types 0, 6, 7 and 8 are
    /// left out because they have listeners of their own; adding one here would put its messages
    /// into teamMessageList twice.
    /// </summary>
    static readonly long[] NoticeTypes = [1, 2, 3, 4, 5];

    static string MyId => Player.GetString(Key.UserUID);

    /// <summary>(Re)starts every listener of the own team.</summary>
    public void SetListeners()
    {
        // Removal comes first because it also empties the message lists; run after a start, it
        // would stop the new listeners.
        RemoveCurrentMessageListener();
        RemoveMyMemberInfoListener();
        SetMessageListener();
        SetChatMessageListeners();
        SetLifeMessageListeners();
        SetMyMemberInfoListener();
        SetTeamRankPackageListeners();
        SetZephanPassMessageListeners();
    }

    public void SetMessageListener()
    {
        // Without a sign-in or a saved team, a listener that is already running is left as it is.
        if (!IsSignedIn || !HasSavedTeam)
            return;
        AllMessageListener?.Stop();
        AllMessageListener = ListenToMessages(
            query => query.Where(nameof(TeamMessage.MessageType), FilterOperator.In, NoticeTypes.Cast<object?>().ToList()),
            ListenerWindow, OnAllMessages);
    }

    public void SetChatMessageListeners()
    {
        ChatMessageListener?.Stop();
        // The skip test runs before the kind of change is looked at, so for an id in
        // deletedMessageList no add, change or removal is announced.
        ChatMessageListener = ListenToMessages(
            query => query.Where(nameof(TeamMessage.MessageType), FilterOperator.Equal, (long)TeamMessageType.ChatMessage),
            ChatListenerWindow, snapshot => TakeChanges(snapshot, change => deletedMessageList.Contains(change.Document.Id)));
    }

    public void SetLifeMessageListeners()
    {
        LifeMessageListener?.Stop();
        LifeMessageListener = ListenToMessages(
            query => query.Where(nameof(TeamMessage.MessageType), FilterOperator.Equal, (long)TeamMessageType.RequestLives),
            ListenerWindow, OnLifeMessages);
    }

    /// <summary>
    /// Only notices with IsAccess true are asked for, unlike the other message queries, which take
    /// open and closed entries alike.
    /// </summary>
    public void SetTeamRankPackageListeners() => TeamRankPackageMessageListener = ListenToMessages(
        query => query.Where(nameof(TeamMessage.MessageType), FilterOperator.Equal, (long)TeamMessageType.TeamRankPackageNotify)
            .Where(nameof(TeamMessage.IsAccess), FilterOperator.Equal, true),
        ListenerWindow, snapshot => TakeChanges(snapshot));

    public void SetZephanPassMessageListeners() => ZephanPassMessageListener = ListenToMessages(
        query => query.Where(nameof(TeamMessage.MessageType), FilterOperator.Equal, (long)TeamMessageType.ZephanPassNotify),
        ListenerWindow, snapshot => TakeChanges(snapshot));

    public void SetMyMemberInfoListener()
    {
        // Set before the guard, so myTeam follows the saved id even when no listener is started.
        myTeam.TeamId = SavedTeamId;
        if (!IsSignedIn || !HasSavedTeam || TeamPaths.Members(SavedTeamId) is not { } members)
            return;
        MyMemberInfoListener?.Stop();
        // The filter takes the id from myMemberInfo, so that record must already be the player's
        // when this is called.
        var query = DocumentQuery.On(members).Where(nameof(TeamMemberInfo.UUID), FilterOperator.Equal, myMemberInfo.UUID);
        MyMemberInfoListener = Db.Listen(query, OnMyMember);
    }

    public void RemoveCurrentMessageListener()
    {
        // Registrations can sit in the listeners dictionary under a name or in the fields, so both
        // places are cleared.
        StopNamed(nameof(AllMessageListener));
        foreach (var registration in (ListenerRegistration?[])[AllMessageListener, ChatMessageListener, LifeMessageListener,
                     TeamRankPackageMessageListener, ZephanPassMessageListener])
            registration?.Stop();
        (AllMessageListener, ChatMessageListener, LifeMessageListener, TeamRankPackageMessageListener, ZephanPassMessageListener) =
            (null, null, null, null, null);
        teamMessageList.Clear();
        myTeamMessageList.Clear();
        unHelpedMessageList.Clear();
        // The unhelped ids were just dropped, so whatever shows their number has to be told that
        // it is 0.
        Fire(LifeRequestNumChangedEventArgs.Create(0));
    }

    public void RemoveMyMemberInfoListener()
    {
        StopNamed(nameof(MyMemberInfoListener));
        MyMemberInfoListener?.Stop();
        MyMemberInfoListener = null;
    }

    public void StopTeamInfoListeners()
    {
        StopNamed("GreaterTeamInfosListener");
        StopNamed("SmallerTeamInfosListener");
    }

    void StopAllListeners()
    {
        RemoveCurrentMessageListener();
        RemoveMyMemberInfoListener();
        StopTeamInfoListeners();
    }

    void StopNamed(string name)
    {
        // The entry is taken out as it is looked up, so a second call with the same name finds
        // nothing and does nothing.
        if (listeners.Remove(name, out var registration))
            registration?.Dispose();
    }

    /// <summary>
    /// The caller's select adds only the type filter; order and window are the same for all.
    /// Without a path for the saved team nothing is started and the result is null, which the
    /// callers store as it is.
    /// </summary>
    ListenerRegistration? ListenToMessages(Func<DocumentQuery, DocumentQuery> select, int window, Action<QuerySnapshot> changed)
    {
        myTeam.TeamId = SavedTeamId;
        if (TeamPaths.Messages(SavedTeamId) is not { } messages)
            return null;
        // Newest first is what makes the limit keep the latest messages: with a window of 20 and
        // 50 messages stored, the 30 oldest stay out.
        var query = select(DocumentQuery.On(messages)).OrderBy(nameof(TeamMessage.Timestamp), descending: true).Limit(window);
        return Db.Listen(query, changed);
    }

    void OnAllMessages(QuerySnapshot snapshot)
    {
        // A change counts as proof of a connection. An empty snapshot proves nothing, so the
        // loading menu is asked for only when the device also reports no network.
        if (snapshot.Changes.Count > 0)
            TeamNetworkConnection = true;
        else if (!GameManager.Network.IsNetworkReachable)
            TeamBaseMenu.ShowNetworkLoadingMenuIfOpen();
        TakeChanges(snapshot, IsUnknownType, modified: ForgetClosedRequest);
    }

    void OnLifeMessages(QuerySnapshot snapshot) => TakeChanges(snapshot, IsUnknownType, added: message =>
    {
        // Lives are collected from the player's own request once at least one sender is named,
        // here for gifts already in it when it is added; later gifts arrive as modifications and
        // go through AddLifeToFreeLives.
        if (IsMine(message) && message is { MessageType: TeamMessageType.RequestLives, SenderNames.Count: > 0 })
            CollectLives(message, message.SenderNames!.ToList());
        if (IsUnhelped(message))
        {
            // The id is recorded before the event is fired, so the count includes this request,
            // and IsUnhelped refuses the same id next time.
            unHelpedMessageList.Add(message.MessageID);
            Fire(LifeRequestNumChangedEventArgs.Create(unHelpedMessageList.Count));
        }
    }, modified: ForgetClosedRequest, afterModified: message => AddLifeToFreeLives(message));

    /// <summary>
    /// Takes a snapshot's changes, oldest first, into the message lists and announces each. A hook runs on an added
    /// message between the lists and the announcement, and on a modified one after its announcement.
    /// </summary>
    void TakeChanges(QuerySnapshot snapshot, Func<DocumentChange, bool>? skip = null, Action<TeamMessage>? added = null,
        Action<TeamMessage>? modified = null, Action<TeamMessage>? afterModified = null)
    {
        listenerSet = true;
        // The queries sort newest first, so reversing the changes appends the older messages
        // before the newer ones.
        foreach (var change in snapshot.Changes.Reverse())
        {
            Log.Info("Changed {0}", change.Kind);
            // Added and modified messages need a time, as the order rests on it. A removal passes
            // without one, because only its id is needed.
            if (skip?.Invoke(change) == true || (change.Kind != ChangeKind.Removed && !TeamMessage.HasTime(change.Document.Data)))
                continue;
            var message = TeamMessage.FromDocument(change.Document.Data ?? new Dictionary<string, object?>());
            // The document id stands in when the fields carry none, as with a removal without
            // data; otherwise the lookups by MessageID below would find no match.
            if (message.MessageID.Length == 0)
                message.MessageID = change.Document.Id;
            switch (change.Kind)
            {
                case ChangeKind.Added:
                    teamMessageList.Add(message);
                    if (IsMine(message))
                        myTeamMessageList.Add(message);
                    added?.Invoke(message);
                    Fire(NewTeamMessageGotEventArgs.Create(message));
                    break;
                case ChangeKind.Modified:
                    // Announced before the list is updated, so a handler that reads
                    // teamMessageList still finds the previous version there and the new one in
                    // the event.
                    Fire(TeamMessageModifiedEventArgs.Create(message));
                    modified?.Invoke(message);
                    // Replaces the entry in place, which keeps its position. A message that is not
                    // in the list is announced but not added.
                    for (var index = 0; index < teamMessageList.Count; index++)
                    {
                        if (teamMessageList[index].MessageID == message.MessageID)
                            teamMessageList[index] = message;
                    }

                    afterModified?.Invoke(message);
                    break;
                case ChangeKind.Removed:
                    teamMessageList.RemoveAll(kept => kept.MessageID == message.MessageID);
                    Fire(RemoveTeamMessageEventArgs.Create(message));
                    break;
            }
        }
    }

    /// <summary>
    /// Keeps myMemberInfo in step with the cloud and notices a removal by someone else.
    /// LeaveCurrentTeam sets leavingTeamId before it deletes the record, so the removal it causes
    /// is not mistaken for a kick.
    /// </summary>
    void OnMyMember(QuerySnapshot snapshot)
    {
        foreach (var change in snapshot.Changes)
        {
            if (change.Kind == ChangeKind.Modified && change.Document.Data is { } fields)
            {
                myMemberInfo = TeamMemberInfo.FromDocument(fields);
                // Compared with the saved flag, so that the event goes out only when the mute
                // state really differs from what the device knew.
                if (myMemberInfo.IsMute != Player.GetBool(TeamKeys.IsMute))
                {
                    Player.SetBool(TeamKeys.IsMute, myMemberInfo.IsMute);
                    Fire(TeamMemberMuteChangedEventArgs.Create(myMemberInfo.IsMute));
                }
            }
            else if (change.Kind == ChangeKind.Removed && leavingTeamId != SavedTeamId)
            {
                // The player was removed by a leader; leaving on purpose forgets the team once its deletion is done.
                if (myMemberInfo.IsLeader)
                    Nodes.SetData(TeamKeys.IsTeamLeaderBefore, true);
                // This replaces myMemberInfo with a blank record, so the leader flag has to be
                // read before it. It also stops this listener, hence the return.
                DeleteTeamKeys();
                return;
            }
        }
    }

    /// <summary>
    /// Messages of a type above the last known one are skipped, since this build has no handling
    /// for them. A change without data is not skipped, so removals still pass.
    /// </summary>
    static bool IsUnknownType(DocumentChange change) =>
        change.Document.Data is { } fields && TeamMessage.TypeOf(fields) > (long)TeamMessage.LastKnownType;

    /// <summary>
    /// The length test keeps a player without an id from owning messages whose requester is empty
    /// too.
    /// </summary>
    static bool IsMine(TeamMessage message) => message.RequesterUUID == MyId && MyId.Length > 0;

    /// <summary>
    /// A request counts while it is open, comes from a teammate, holds no life from the player, and
    /// is neither in the saved MessageIDList nor counted already.
    /// </summary>
    bool IsUnhelped(TeamMessage message) => message is { MessageType: TeamMessageType.RequestLives, IsAccess: true }
        && !IsMine(message) && message.SenderUUIDs?.Contains(MyId) != true
        && !Player.GetStringArray(TeamKeys.MessageIDList).Contains(message.MessageID)
        && !unHelpedMessageList.Contains(message.MessageID);

    void ForgetClosedRequest(TeamMessage message)
    {
        // Remove answers true only for an id that was counted, so closing one of three counted
        // requests fires 2, and closing an uncounted one fires nothing.
        if (!message.IsAccess && unHelpedMessageList.Remove(message.MessageID))
            Fire(LifeRequestNumChangedEventArgs.Create(unHelpedMessageList.Count));
    }
}
