namespace Zephan.Ranks;

/// <summary>One player's row in a person race group.</summary>
public sealed class PersonRankData : IMedalRow
{
    public int SerialNumber { get; set; } = -1;
    public string Name { get; set; } = "";
    public int MedalCount { get; set; }
    public int Rank { get; set; }
    public int TempRank { get; set; }
    public string HeadPortrait { get; set; } = "";
    public string HeadPortraitFrame { get; set; } = "";
    public bool IsZephanPassActivated { get; set; }
    public int PlayerHeadIconIndex { get; set; }

    public PersonRankData() { }

    /// <summary>A member as the group's document holds it, at an index of a group.</summary>
    public PersonRankData(IReadOnlyDictionary<string, object?> member, int group, int index)
    {
        SerialNumber = GroupSeat.SerialNumberOf(group, index);
        Name = member.Text("Name");
        MedalCount = member.Whole("MedalCount");
        HeadPortrait = member.Text("HeadPortrait");
        HeadPortraitFrame = member.Text("HeadPortraitFrame");
        IsZephanPassActivated = member.Flag("VIP");
        PlayerHeadIconIndex = member.Whole("HeadIconIndex");
    }

    /// <summary>A place needs a name and a medal.</summary>
    public bool IsPlaced => Name.Length > 0 && MedalCount > 0;

    public bool IsSelf() => SerialNumber == PersonRankModel.Instance.LocalPlayerData.SerialNumber;

    /// <summary>What the group's document holds for this member.</summary>
    public Dictionary<string, object?> ToMember() => new()
    {
        ["MedalCount"] = MedalCount,
        ["Name"] = Name,
        ["VIP"] = IsZephanPassActivated,
        ["HeadIconIndex"] = PlayerHeadIconIndex,
    };

    public PersonRankData Copy() => (PersonRankData)MemberwiseClone();
}
