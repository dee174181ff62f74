/*
 * Holds the values of the player's row, which RushRankModel fills and stores; its serial number
 * starts at -1, while opponents' ids count up from 1.
 */
namespace Zephan.Ranks;

/// <summary>The player's own row of the rush race.</summary>
public sealed class RushRankPlayerData : RushRankDataBase
{
    public int SerialNumber { get; set; } = -1;
    public string UserName { get; set; } = "";
    public int Score { get; set; }
    public int Rank { get; set; }
    public int TeamIconIndex { get; set; }
    public bool IsZephanPassActivated { get; set; }
    public int PlayerHeadIconIndex { get; set; }

    public bool IsRobot => false;

    public bool IsSelf() => true;
}
