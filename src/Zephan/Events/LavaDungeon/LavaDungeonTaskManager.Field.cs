namespace Zephan.Events;

// The simulated field: who stands on the stairs, and how many are left.
public sealed partial class LavaDungeonTaskManager
{
    List<int>? headIds;

    /// <summary>The head pictures of the 30 players shown; the first is always the player's own.</summary>
    public List<int> HeadIds
    {
        get
        {
            if (headIds is null)
                ReadHeadIds();
            headIds![0] = Data.PlayerHeadIconIndex;
            return headIds;
        }
        set
        {
            headIds = value;
            Data.SetString("LD_HeadIDs", string.Join('|', value));
        }
    }

    // A saved list that is short or unreadable is drawn again, so that no panel reads past its end.
    void ReadHeadIds()
    {
        var parts = Data.GetString("LD_HeadIDs").Split('|');
        var parsed = parts.Skip(1).Select(part => int.TryParse(part, out var id) ? id : (int?)null).ToList();
        if (parts.Length < Pictured || parsed.Contains(null))
        {
            InitHeadIDs();
            return;
        }

        headIds = [Data.PlayerHeadIconIndex, .. parsed.Select(id => id!.Value)];
    }

    public void InitHeadIDs() => HeadIds = DrawHeads(from: 1);

    public void RestartActivity()
    {
        (ClearReward, CurLevels, OldLevels, CurPeople, OldPeople) = (false, 0, -1, LavaDungeonCurves.Field, 0);
        GameManager.DataNode.SetData(LastWinNode, 0);
        if (LavaDungeonCurves.Draw() is { } curve)
            ReducePeopleCurveIndex = curve;
        HeadIds = DrawHeads(from: 0);
    }

    public void ReducePeople()
    {
        OldPeople = CurPeople;
        CurPeople = LavaDungeonCurves.PeopleAfter(ReducePeopleCurveIndex, CurLevels);
    }

    static List<int> DrawHeads(int from) =>
        [Data.PlayerHeadIconIndex, .. Enumerable.Range(1, Pictured - 1).Select(_ => Dice.Rules.Range(from, HeadPictures))];
}
