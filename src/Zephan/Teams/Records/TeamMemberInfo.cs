using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// One member of a team, as its document under the team's "MemberList" holds it; the document's id is the member's
/// user id. A record made without a document describes the player, from the saved values.
/// </summary>
public sealed class TeamMemberInfo
{
    /// <summary>The highest level that a member record carries.</summary>
    public const int MaxLevel = 4000;

    public string MemberName { get; set; } = "";
    public int CurrentLevel { get; set; }
    public int HelpNum { get; set; }
    public string UUID { get; set; } = "";
    public bool IsLeader { get; set; }
    public bool IsCoLeader { get; set; }
    public DateTime JoinInTime { get; set; } = DateTime.UnixEpoch;
    public bool IsZephanPassActivated { get; set; }
    public bool IsMute { get; set; }
    public DateTime LastUpdateTime { get; set; } = DateTime.UnixEpoch;
    public int PeekRankScore { get; set; }
    public int HeadIconIndex { get; set; }

    /// <summary>The player as a member, from the saved values.</summary>
    public TeamMemberInfo()
    {
        if (GameManager.PlayerData is not { } player)
            return;
        UUID = player.GetString(Key.UserUID);
        MemberName = player.GetString(Key.UserName);
        CurrentLevel = Math.Min(player.NowLevel, MaxLevel);
        IsLeader = player.GetBool(Key.IsLeader);
        IsCoLeader = player.GetBool(Key.IsCoLeader);
        IsZephanPassActivated = player.GetBool(Key.IsZephanPassActivated);
        IsMute = player.GetBool(TeamKeys.IsMute);
        if (player.HasKey(Key.JoinInTimestamp))
        {
            Log.Info("Trying to parse JoinInTime FromDateTime");
            JoinInTime = player.GetDateTime(Key.JoinInTimestamp).ToUniversalTime();
            Log.Info("JoinInTime parsed successfully {0}", JoinInTime);
        }

        Log.Info("Trying to get current timestamp LastUpdateTime");
        LastUpdateTime = Clock.UtcNow;
        Log.Info("LastUpdateTime parsed successfully {0}", LastUpdateTime);
        HeadIconIndex = player.GetInt(Key.UserRecentHeadIconIndex);
    }

    /// <summary>
    /// A member document as a record: the player's values, overwritten by each field present. A document without the
    /// pass field shows no pass, whatever the player's own.
    /// </summary>
    public static TeamMemberInfo FromDocument(IReadOnlyDictionary<string, object?> fields)
    {
        var member = new TeamMemberInfo();
        fields.Text(nameof(MemberName), text => member.MemberName = text);
        fields.Whole(nameof(CurrentLevel), whole => member.CurrentLevel = whole);
        fields.Whole(nameof(HelpNum), whole => member.HelpNum = whole);
        fields.Text(nameof(UUID), text => member.UUID = text);
        fields.Flag(nameof(IsLeader), flag => member.IsLeader = flag);
        fields.Flag(nameof(IsCoLeader), flag => member.IsCoLeader = flag);
        fields.Time(nameof(JoinInTime), time => member.JoinInTime = time);
        member.IsZephanPassActivated = fields.GetValueOrDefault(nameof(IsZephanPassActivated)) is true;
        fields.Flag(nameof(IsMute), flag => member.IsMute = flag);
        fields.Time(nameof(LastUpdateTime), time => member.LastUpdateTime = time);
        fields.Whole(nameof(PeekRankScore), whole => member.PeekRankScore = whole);
        fields.Whole(nameof(HeadIconIndex), whole => member.HeadIconIndex = whole);
        return member;
    }

    /// <summary>Whether a member document carries the pass field; one without it is written again in full.</summary>
    public static bool HasPassField(IReadOnlyDictionary<string, object?> fields) => fields.ContainsKey(nameof(IsZephanPassActivated));

    /// <summary>The document fields of the record; the level is never stored above <see cref="MaxLevel"/>.</summary>
    public Dictionary<string, object?> ToMap() => new()
    {
        [nameof(MemberName)] = MemberName,
        [nameof(CurrentLevel)] = (long)Math.Min(CurrentLevel, MaxLevel),
        [nameof(HelpNum)] = (long)HelpNum,
        [nameof(UUID)] = UUID,
        [nameof(IsLeader)] = IsLeader,
        [nameof(IsCoLeader)] = IsCoLeader,
        [nameof(JoinInTime)] = JoinInTime,
        [nameof(IsZephanPassActivated)] = IsZephanPassActivated,
        [nameof(IsMute)] = IsMute,
        [nameof(LastUpdateTime)] = LastUpdateTime,
        [nameof(PeekRankScore)] = (long)PeekRankScore,
        [nameof(HeadIconIndex)] = (long)HeadIconIndex,
    };
}
