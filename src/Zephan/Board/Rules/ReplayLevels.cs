/*
 * Chooses a replay level and converts the history of past choices to and from comma-separated
 * text. LevelComponent.GetRandomLevel reads the history, calls Draw with it, appends the result
 * and saves the text again; Draw itself records nothing. Both conversions keep only the newest
 * entries, and that limit is also what lets Draw's retry loop finish.
 */
using System.Globalization;

namespace Zephan.Board;

/// <summary>
/// Picks levels for a player who has no new ones left: mostly favourites, never a recent one, a lesson or a bonus level.
/// </summary>
public static class ReplayLevels
{
    /// <summary>
    /// HistoryLength must stay below the number of favourites from RetryFrom on, or a full history
    /// could cover them all and Draw would never return. FirstLevel bounds only the draw among
    /// other levels; favourites start lower, at 33.
    /// </summary>
    const int HistoryLength = 50, FirstLevel = 50;
    /// <summary>
    /// The chance of going straight to the favourites. Their real share is higher whenever no other
    /// level is left to draw.
    /// </summary>
    const float PreferredShare = 0.7f;

    /// <summary>A favourite that was played lately is drawn again from this position on, past the easy ones.</summary>
    const int RetryFrom = 50;

    /// <summary>
    /// Only the draw among other levels checks this table, so a number added here must not also
    /// stand in Preferred.
    /// </summary>
    static readonly int[] Lessons =
    [
        2, 4, 5, 7, 9, 11, 14, 17, 20, 23, 31, 45, 61, 76, 101, 126, 151, 176, 201, 251, 301, 351, 401, 451, 501, 551, 601,
        701, 801, 901, 1001, 1151, 1326, 1501, 1701, 2001,
    ];

    /// <summary>
    /// Keep it ascending, since RetryFrom counts positions: position 50 holds 283, so a retry never
    /// gives a lower level. Entries are not tested against Lessons or IsMilestone when drawn.
    /// </summary>
    static readonly int[] Preferred =
    [
        33, 38, 43, 48, 53, 58, 63, 67, 73, 78, 83, 88, 93, 98, 103, 108, 113, 118, 122, 128, 133, 138, 143, 147, 153, 157,
        163, 169, 173, 178, 183, 188, 194, 197, 203, 208, 213, 218, 224, 228, 233, 238, 242, 247, 253, 258, 264, 268, 273,
        277, 283, 288, 293, 297, 303, 308, 313, 318, 323, 328, 333, 338, 343, 347, 352, 353, 357, 362, 367, 372, 377, 382,
        387, 392, 398, 403, 408, 413, 417, 421, 426, 432, 437, 443, 448, 453, 457, 463, 467, 472, 478, 483, 488, 494, 498,
        503, 508, 514, 518, 523, 528, 533, 538, 543, 547, 553, 558, 563, 568, 572, 578, 583, 588, 592, 598, 603, 608, 613,
        617, 623, 627, 632, 637, 642, 648, 653, 658, 663, 668, 672, 678, 684, 688, 692, 697, 703, 708, 712, 718, 723, 728,
        733, 738, 743, 748, 753, 758, 763, 768, 773, 778, 783, 788, 792, 797, 808, 813, 818, 823, 828, 833, 837, 843, 848,
        853, 857, 868, 879, 883, 888, 892, 897, 903, 909, 913, 917, 922, 928, 933, 938, 944, 948, 953, 958, 963, 968, 974,
        978, 982, 988, 993, 998, 1003, 1008, 1013, 1017, 1023, 1028, 1033, 1038, 1043, 1048, 1053, 1058, 1063, 1068, 1073,
        1077, 1083, 1087, 1093, 1097, 1103, 1107, 1113, 1118, 1123, 1127, 1133, 1138, 1143, 1148, 1153, 1158, 1163, 1168,
        1173, 1178, 1183, 1188, 1193, 1198, 1203, 1208, 1213, 1218, 1223, 1228, 1233, 1238, 1243, 1248, 1254, 1258, 1262,
        1268, 1274, 1278, 1282, 1288, 1293, 1297, 1303, 1308, 1313, 1318, 1323, 1328, 1333, 1337, 1343, 1348, 1353, 1358,
        1363, 1368, 1373, 1378, 1383, 1388, 1393, 1398, 1403, 1408, 1414, 1419, 1424, 1428, 1433, 1437, 1443, 1449, 1454,
        1459, 1464, 1468, 1473, 1479, 1486, 1489, 1493, 1498, 1503, 1508, 1513, 1518, 1523, 1528, 1532, 1538, 1543, 1549,
        1553, 1559, 1563, 1567, 1571, 1575, 1580, 1584, 1589, 1594, 1598, 1602, 1607, 1612, 1618, 1622, 1627, 1632, 1638,
        1643, 1649, 1654, 1658, 1663, 1668, 1673, 1677, 1682, 1689, 1695, 1699, 1705, 1710, 1714, 1718, 1722, 1726, 1738,
        1744, 1747, 1754, 1759, 1763, 1766, 1770, 1777, 1782, 1789, 1795, 1799, 1805, 1810, 1816, 1822, 1827, 1832, 1837,
        1843, 1848, 1855, 1861, 1866, 1871, 1877, 1883, 1887, 1892, 1897, 1905, 1909, 1914, 1919, 1923, 1928, 1932, 1943,
        1947, 1954, 1958, 1962, 1968, 1973, 1978, 1983, 1989, 1997, 2005, 2009, 2014, 2022, 2026, 2027, 2032, 2038, 2044,
        2048, 2054, 2059, 2065, 2070, 2074, 2079, 2085, 2091, 2097,
    ];

    /// <summary>
    /// The caller must add the result to the history, or the same level may come up again at once.
    /// </summary>
    public static int Draw(IReadOnlyCollection<int> played, int lastLevel)
    {
        if (!Dice.Rules.Chance(PreferredShare))
        {
            // With lastLevel 60 and no history, the range is 50 to 60; 53 and 58 go as favourites
            // and 50 as a milestone, leaving eight levels. Math.Max matters below 49, where the
            // count would be negative and Enumerable.Range would throw.
            var others = Enumerable.Range(FirstLevel, Math.Max(lastLevel - FirstLevel + 1, 0))
                .Except([.. played, .. Lessons, .. Preferred]).Where(level => !IsMilestone(level)).ToList();
            // With nothing left, control falls through to the favourites, so a level is still
            // returned.
            if (others.Count > 0)
                return Dice.Rules.Pick(others);
        }

        // The first pick covers the whole table, so the early favourites can come up only here.
        var favourite = Dice.Rules.Pick(Preferred);
        // Redraws until the favourite is not in the history, which needs at least one unplayed
        // entry from RetryFrom on.
        while (played.Contains(favourite))
            favourite = Preferred[Dice.Rules.Range(RetryFrom, Preferred.Length)];
        return favourite;
    }

    /// <summary>Oldest first; whatever is not a number is skipped.</summary>
    public static List<int> ReadHistory(string text) =>
    [
        .. text.Split(',')
            .Select(entry => int.TryParse(entry, CultureInfo.InvariantCulture, out var level) ? level : 0)
            .Where(level => level > 0)
            .TakeLast(HistoryLength),
    ];

    /// <summary>
    /// Drops the oldest entries: 50 read plus the new one make 51, so the first goes and can be
    /// drawn again.
    /// </summary>
    public static string WriteHistory(IEnumerable<int> played) => string.Join(',', played.TakeLast(HistoryLength));

    /// <summary>The milestones are the bonus levels.</summary>
    public static bool IsMilestone(int level) => level <= 2100 && level % (level <= 200 ? 25 : 50) == 0;
}
