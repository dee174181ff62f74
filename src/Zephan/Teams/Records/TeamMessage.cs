using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// One entry of a team's message list: a chat line, a life request with the lives sent for it, or a notice. Its document
/// lies under the team's "MessageList" and carries its own id.
/// </summary>
public sealed class TeamMessage
{
    /// <summary>The lives that a request asks for, and what a holder of the pass asks for.</summary>
    public const int LivesAsked = 5, LivesAskedWithPass = 8;

    /// <summary>The highest stored type that the client knows; later ones are skipped.</summary>
    public const TeamMessageType LastKnownType = TeamMessageType.ChatMessage;

    public List<string>? SenderUUIDs { get; set; }
    public List<string>? SenderNames { get; set; }
    public string? RequesterUUID { get; set; }
    public string? RequesterName { get; set; }
    public string? KickedOutUUID { get; set; }
    public string? KickedOutName { get; set; }
    public string? HandlerName { get; set; }
    public string? HandlerUUID { get; set; }
    public string MessageID { get; set; } = "";
    public int CurrentLifeNum { get; set; }
    public int TotalLifeNum { get; set; }
    public bool IsAccess { get; set; } = true;
    public DateTime Timestamp { get; set; } = DateTime.UnixEpoch;
    public TeamMessageType MessageType { get; set; }
    public bool IsZephanPassActivated { get; set; }
    public TeamRankPackageType TeamRankPackageType { get; set; }
    public string? MessageContent { get; set; }

    /// <summary>An open message with nothing in it, as a document read starts.</summary>
    public TeamMessage()
    {
    }

    /// <summary>A message that the player posts, stamped with the player, the time and the pass.</summary>
    /// <param name="member">The member that a kick notice names.</param>
    public TeamMessage(TeamMessageType type, TeamMemberInfo? member = null, TeamRankPackageType packType = TeamRankPackageType.Basic)
    {
        MessageType = type;
        TeamRankPackageType = packType;
        var player = GameManager.PlayerData;
        RequesterName = player?.GetString(Key.UserName) ?? "";
        RequesterUUID = player?.GetString(Key.UserUID) ?? "";
        Timestamp = Clock.UtcNow;
        IsZephanPassActivated = player?.GetBool(Key.IsZephanPassActivated) ?? false;
        switch (type)
        {
            case TeamMessageType.KickOutNotify when member is not null:
                (KickedOutUUID, KickedOutName) = (member.UUID, member.MemberName);
                break;
            case TeamMessageType.RequestLives:
                TotalLifeNum = IsZephanPassActivated ? LivesAskedWithPass : LivesAsked;
                (SenderUUIDs, SenderNames) = ([], []);
                break;
        }
    }

    /// <summary>The stored number of the type, read before the rest, so that unknown kinds can be skipped.</summary>
    public static long? TypeOf(IReadOnlyDictionary<string, object?> fields) => fields.GetValueOrDefault(nameof(MessageType)) as long?;

    /// <summary>
    /// Whether a message has the time that the lists are ordered and filtered by. One without it is passed over as though
    /// it were not there, since a query would not have found it.
    /// </summary>
    public static bool HasTime(IReadOnlyDictionary<string, object?>? fields) => fields?.GetValueOrDefault(nameof(Timestamp)) is DateTime;

    public static TeamMessage FromDocument(IReadOnlyDictionary<string, object?> fields)
    {
        var message = new TeamMessage();
        fields.Texts(nameof(SenderUUIDs), texts => message.SenderUUIDs = texts);
        fields.Texts(nameof(SenderNames), texts => message.SenderNames = texts);
        fields.Text(nameof(RequesterUUID), text => message.RequesterUUID = text);
        fields.Text(nameof(RequesterName), text => message.RequesterName = text);
        fields.Text(nameof(KickedOutUUID), text => message.KickedOutUUID = text);
        fields.Text(nameof(KickedOutName), text => message.KickedOutName = text);
        fields.Text(nameof(HandlerName), text => message.HandlerName = text);
        fields.Text(nameof(HandlerUUID), text => message.HandlerUUID = text);
        fields.Text(nameof(MessageID), text => message.MessageID = text);
        fields.Whole(nameof(CurrentLifeNum), whole => message.CurrentLifeNum = whole);
        fields.Whole(nameof(TotalLifeNum), whole => message.TotalLifeNum = whole);
        fields.Flag(nameof(IsAccess), flag => message.IsAccess = flag);
        fields.Time(nameof(Timestamp), time => message.Timestamp = time);
        fields.Whole(nameof(MessageType), whole => message.MessageType = (TeamMessageType)whole);
        fields.Flag(nameof(IsZephanPassActivated), flag => message.IsZephanPassActivated = flag);
        fields.Whole(nameof(TeamRankPackageType), whole => message.TeamRankPackageType = (TeamRankPackageType)whole);
        fields.Text(nameof(MessageContent), text => message.MessageContent = text);
        return message;
    }

    /// <summary>The document fields of the message; texts and lists never set are stored as null.</summary>
    public Dictionary<string, object?> ToMap() => new()
    {
        [nameof(SenderUUIDs)] = DocumentFields.ToList(SenderUUIDs),
        [nameof(SenderNames)] = DocumentFields.ToList(SenderNames),
        [nameof(RequesterUUID)] = RequesterUUID,
        [nameof(RequesterName)] = RequesterName,
        [nameof(KickedOutUUID)] = KickedOutUUID,
        [nameof(KickedOutName)] = KickedOutName,
        [nameof(HandlerName)] = HandlerName,
        [nameof(HandlerUUID)] = HandlerUUID,
        [nameof(MessageID)] = MessageID,
        [nameof(CurrentLifeNum)] = (long)CurrentLifeNum,
        [nameof(TotalLifeNum)] = (long)TotalLifeNum,
        [nameof(IsAccess)] = IsAccess,
        [nameof(Timestamp)] = Timestamp,
        [nameof(MessageType)] = (long)MessageType,
        [nameof(IsZephanPassActivated)] = IsZephanPassActivated,
        [nameof(TeamRankPackageType)] = (long)TeamRankPackageType,
        [nameof(MessageContent)] = MessageContent,
    };
}
