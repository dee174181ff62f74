namespace Zephan.Ranks;

/// <summary>A row of the rush race table: the player's own or a simulated opponent's.</summary>
public interface RushRankDataBase
{
    int SerialNumber { get; set; }

    string UserName { get; set; }

    int Score { get; set; }

    int Rank { get; set; }

    int TeamIconIndex { get; set; }

    bool IsZephanPassActivated { get; set; }

    int PlayerHeadIconIndex { get; set; }

    bool IsRobot { get; }

    bool IsSelf();
}
