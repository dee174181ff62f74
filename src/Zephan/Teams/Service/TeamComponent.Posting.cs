using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

public sealed partial class TeamComponent
{
    /// <summary>The most messages that the one-time read takes.</summary>
    public const int AllMessagesLimit = 50;

    public void SendJoinInNotify(string teamId) => Post(teamId, new TeamMessage(TeamMessageType.JoinInNotify));

    /// <summary>Tells the team that the player holds the pass.</summary>
    public void SendZephanPassActivateNotify(Action<bool>? callback = null)
    {
        if (IsSignedIn && HasSavedTeam && Player.GetBool(Key.IsZephanPassActivated))
            Post(SavedTeamId, new TeamMessage(TeamMessageType.ZephanPassNotify));
        else
            Later(() => callback?.Invoke(false));
    }

    /// <summary>Tells the team that the player bought a team-battle pack.</summary>
    public void SendTeamRankPackageNotify(TeamRankPackageType packType, Action<bool>? callback = null)
    {
        if (IsSignedIn && HasSavedTeam)
            Post(SavedTeamId, new TeamMessage(TeamMessageType.TeamRankPackageNotify, packType: packType));
        else
            Later(() => callback?.Invoke(false));
    }

    /// <summary>Posts a chat line; the answer is false when it was not written.</summary>
    public void SendChatMessage(TeamMessage message, Action<bool>? callback = null)
    {
        if (!IsSignedIn || !HasSavedTeam)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        Post(SavedTeamId, message, written =>
        {
            if (!written)
                Log.Warning("setTask");
            callback?.Invoke(written);
        });
    }

    /// <summary>Posts a life request, after closing the player's earlier ones: a player has one open request at most.</summary>
    public void SendRequestLifeMessage(TeamMessage message, Action<bool>? callback = null)
    {
        if (!IsSignedIn || !HasSavedTeam)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        var teamId = SavedTeamId;
        CloseAllMyLifeRequests(teamId, () => Post(teamId, message, written =>
        {
            if (written)
                myTeamMessageList.Add(message);
            else
                Log.Warning("setTask");
            callback?.Invoke(written);
        }));
    }

    /// <summary>
    /// Sends one life to a teammate's request. The request takes no life once it is closed, and one only from each
    /// player, however many try at once.
    /// </summary>
    public void SendLifeToRequest(string messageId, Action<LifeGiftResult>? callback = null)
    {
        if (!IsSignedIn || !HasSavedTeam || TeamPaths.Message(SavedTeamId, messageId) is not { } path)
        {
            Later(() => callback?.Invoke(LifeGiftResult.Failed));
            return;
        }

        if (unHelpedMessageList.Remove(messageId))
            Fire(LifeRequestNumChangedEventArgs.Create(unHelpedMessageList.Count));
        var (me, provider) = (MyId, FreeLifeStringPrasing.Instance.CreateFreeLifeProviderName());
        Db.Transact(path, stored =>
        {
            if (stored.Data is not { } fields)
                return (null, LifeGiftResult.Refused);
            var request = TeamMessage.FromDocument(fields);
            if (!request.IsAccess || request.SenderUUIDs?.Contains(me) == true)
                return (null, LifeGiftResult.Refused);

            var received = request.CurrentLifeNum + 1;
            return (DocumentWrite.Update(new Dictionary<string, object?>
            {
                [nameof(TeamMessage.SenderNames)] = DocumentFields.ToList([.. request.SenderNames ?? [], provider]),
                [nameof(TeamMessage.SenderUUIDs)] = DocumentFields.ToList([.. request.SenderUUIDs ?? [], me]),
                [nameof(TeamMessage.CurrentLifeNum)] = (long)received,
                [nameof(TeamMessage.IsAccess)] = received != request.TotalLifeNum,
            }), LifeGiftResult.Sent);
        }, reply =>
        {
            var result = reply.Succeeded ? reply.Result : LifeGiftResult.Failed;
            if (result == LifeGiftResult.Failed && teamMessageList.Find(kept => kept.MessageID == messageId) is { } open
                && IsUnhelpedIgnoringMark(open))
            {
                unHelpedMessageList.Add(messageId);
                Fire(LifeRequestNumChangedEventArgs.Create(unHelpedMessageList.Count));
            }

            callback?.Invoke(result);
        });
    }

    /// <summary>Collects the lives sent to one of the player's own requests.</summary>
    public void AddLifeToFreeLives(TeamMessage message, Action? callback = null)
    {
        if (IsMine(message) && message is { MessageType: TeamMessageType.RequestLives, SenderNames.Count: > 0 })
            CollectLives(message, [.. message.SenderNames!], callback);
        else
            callback?.Invoke();
    }

    /// <summary>
    /// Takes the given sender names out of a request and stores a life for each that was still there. The names are
    /// removed one by one in a transaction, so a name that a teammate adds meanwhile stays for the next collection.
    /// </summary>
    public void ClearSenderNames(string messageId, IReadOnlyList<string> names, Action<IReadOnlyList<string>>? callback = null)
    {
        if (!IsSignedIn || !HasSavedTeam || TeamPaths.Message(SavedTeamId, messageId) is not { } path)
        {
            Later(() => callback?.Invoke([]));
            return;
        }

        Db.Transact(path, stored =>
        {
            var left = stored.Data is { } fields ? TeamMessage.FromDocument(fields).SenderNames ?? [] : [];
            List<string> taken = [];
            foreach (var name in names)
            {
                if (left.Remove(name))
                    taken.Add(name);
            }

            return taken.Count == 0 ? (null, taken)
                : (DocumentWrite.Update(new Dictionary<string, object?> { [nameof(TeamMessage.SenderNames)] = DocumentFields.ToList(left) }), taken);
        }, reply => callback?.Invoke(reply is { Succeeded: true, Result: { } taken } ? taken : []));
    }

    void CollectLives(TeamMessage message, List<string> names, Action? callback = null)
    {
        message.SenderNames = [];
        ClearSenderNames(message.MessageID, names, taken =>
        {
            foreach (var name in taken)
                FreeLifeStringPrasing.Instance.AchieveFreeLife(name);
            callback?.Invoke();
        });
    }

    public void CloseAllMyLifeRequests(string teamId, Action? callback = null) => CloseMine(teamId, TeamMessageType.RequestLives, callback);

    public void CloseAllMyZephanPassNotify(string teamId, Action? callback = null) =>
        CloseMine(teamId, TeamMessageType.ZephanPassNotify, callback);

    public void CloseAllMyTeamRankPackageNotify(string teamId, Action? callback = null) =>
        CloseMine(teamId, TeamMessageType.TeamRankPackageNotify, callback);

    public void CloseAllMyMessagesOnQuitTeam(string teamId)
    {
        CloseAllMyLifeRequests(teamId);
        CloseAllMyZephanPassNotify(teamId);
        CloseAllMyTeamRankPackageNotify(teamId);
    }

    /// <summary>Closes the team's pack notices posted at or before the end of the pack term.</summary>
    public void CloseAllOutOfDateTeamRankPackageNotify(DateTime endDate, Action? callback = null)
    {
        if (!HasSavedTeam)
        {
            Later(() => callback?.Invoke());
            return;
        }

        Close(SavedTeamId, query => query
            .Where(nameof(TeamMessage.IsAccess), FilterOperator.Equal, true)
            .Where(nameof(TeamMessage.MessageType), FilterOperator.Equal, (long)TeamMessageType.TeamRankPackageNotify)
            .Where(nameof(TeamMessage.Timestamp), FilterOperator.LessOrEqual, endDate.ToUniversalTime()), callback);
    }

    /// <summary>Reads the newest messages since the player joined, once. No flow uses it: the listeners do the same.</summary>
    public void GetAllMessages(Action<bool>? callback = null)
    {
        if (!IsSignedIn || !HasSavedTeam || TeamPaths.Messages(SavedTeamId) is not { } messages)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        teamMessageList.Clear();
        myTeamMessageList.Clear();
        var query = DocumentQuery.On(messages).Where(nameof(TeamMessage.Timestamp), FilterOperator.GreaterOrEqual, myMemberInfo.JoinInTime)
            .OrderBy(nameof(TeamMessage.Timestamp), descending: true).Limit(AllMessagesLimit);
        Db.Query(query, reply =>
        {
            if (!reply.Succeeded || reply.Snapshot is null)
            {
                Log.Warning("Get Team Messages Failed!");
                callback?.Invoke(false);
                return;
            }

            foreach (var document in reply.Snapshot.Documents.Where(document => TeamMessage.HasTime(document.Data)))
            {
                var message = TeamMessage.FromDocument(document.Data!);
                teamMessageList.Add(message);
                if (IsMine(message))
                    myTeamMessageList.Add(message);
            }

            callback?.Invoke(reply.Snapshot.Documents.Count > 0);
        });
    }

    /// <summary>Collects every life sent to the player's requests, and counts the teammates' requests to help.</summary>
    public void GetFreeLives() => GetAllMessages(got =>
    {
        if (!got)
            return;
        foreach (var message in myTeamMessageList)
            AddLifeToFreeLives(message);
        LifeRequestIsNotHelped();
        Fire(LifeRequestNumChangedEventArgs.Create(unHelpedMessageList.Count));
    });

    public void LifeRequestIsNotHelped()
    {
        foreach (var message in teamMessageList.Where(IsUnhelped))
            unHelpedMessageList.Add(message.MessageID);
    }

    bool IsUnhelpedIgnoringMark(TeamMessage message) => message is { MessageType: TeamMessageType.RequestLives, IsAccess: true }
        && !IsMine(message) && message.SenderUUIDs?.Contains(MyId) != true && !unHelpedMessageList.Contains(message.MessageID);

    void CloseMine(string teamId, TeamMessageType type, Action? callback)
    {
        if (!IsSignedIn)
        {
            Later(() => callback?.Invoke());
            return;
        }

        Close(teamId, query => query
            .Where(nameof(TeamMessage.RequesterUUID), FilterOperator.Equal, myMemberInfo.UUID)
            .Where(nameof(TeamMessage.IsAccess), FilterOperator.Equal, true)
            .Where(nameof(TeamMessage.MessageType), FilterOperator.Equal, (long)type), callback);
    }

    internal void CloseWhere(string teamId, Func<DocumentQuery, DocumentQuery> select) => Close(teamId, select, null);

    internal void PostNotice(string teamId, TeamMessage message) => Post(teamId, message);

    /// <summary>Marks the selected messages closed, without waiting for the writes, then calls back.</summary>
    void Close(string teamId, Func<DocumentQuery, DocumentQuery> select, Action? callback)
    {
        if (TeamPaths.Messages(teamId) is not { } messages)
        {
            Later(() => callback?.Invoke());
            return;
        }

        Db.Query(select(DocumentQuery.On(messages)), reply =>
        {
            foreach (var document in reply.Snapshot?.Documents ?? [])
                Db.Merge(document.Path, new Dictionary<string, object?> { [nameof(TeamMessage.IsAccess)] = false });
            callback?.Invoke();
        });
    }

    /// <summary>Posts a message whole, as a new document whose id the message carries.</summary>
    void Post(string teamId, TeamMessage message, Action<bool>? done = null)
    {
        if (TeamPaths.Messages(teamId) is not { } messages)
        {
            Later(() => done?.Invoke(false));
            return;
        }

        var path = Db.NewId(messages);
        message.MessageID = path.Id;
        Db.Set(path, message.ToMap(), written => done?.Invoke(written.Succeeded));
    }
}
