namespace Zephan.Ranks;

/// <summary>A team battle pack's notice in the team's message list.</summary>
public sealed class TeamRankPackageScrollColumn(
    string columnName, TeamMessage teamMessage, TeamMainMessagesManager teamMainMessagesManager, float height, bool addedLater)
    : TeamMessageColumn<TeamRankPackageMessagePanel>(columnName, Pool, teamMessage, teamMainMessagesManager, height, addedLater)
{
    public const string Pool = "TeamRankPackageMessagePool";
    public const float RowHeight = 250;

    /// <summary>The row asset of each pack.</summary>
    public static readonly IReadOnlyDictionary<TeamRankPackageType, string> Assets = new Dictionary<TeamRankPackageType, string>
    {
        [TeamRankPackageType.Basic] = "TeamRankPackageBasicMessagePanel",
        [TeamRankPackageType.Advanced] = "TeamRankPackageAdvancedMessagePanel",
        [TeamRankPackageType.Premium] = "TeamRankPackagePremiumMessagePanel",
    };

    /// <summary>The column of a pack notice; none for a pack that the game does not know, which is logged.</summary>
    public static TeamRankPackageScrollColumn? For(TeamMessage message, TeamMainMessagesManager list, bool addedLater)
    {
        if (Assets.GetValueOrDefault(message.TeamRankPackageType) is { } asset)
            return new TeamRankPackageScrollColumn(asset, message, list, RowHeight, addedLater) { Id = message.MessageID };

        Log.Warning($"A pack notice of an unknown pack {(int)message.TeamRankPackageType} is left out");
        return null;
    }

    public override float Refresh() => 0;
}
