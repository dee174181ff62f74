namespace Zephan.Level;

/// <summary>What stands between a level's backdrop and its board.</summary>
public sealed class GameBgUIManager : UIGroup
{
    public override string GroupName => UIGroups.Bg;

    public override void OnShow() => Node.Active = true;
}
