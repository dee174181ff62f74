namespace Zephan.Merge;

/// <summary>Whether a reward is a prop of the board or an item of the player's goods.</summary>
public enum MergeItemType
{
    Prop = 0,
    Item = 1,
}
