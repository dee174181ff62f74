namespace Zephan.Ranks;

/// <summary>What the tables of the ranked events share: how long a name may be shown, and the columns of their rows.</summary>
public static class RankRows
{
    public const int NameLength = 10;

    /// <summary>The pool from which every table takes its rows.</summary>
    public const string Pool = "RankPanelPool";
}
