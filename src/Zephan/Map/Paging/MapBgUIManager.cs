namespace Zephan.Map;

// PLACEHOLDER: does not yet swap in an area that has just been downloaded.
public sealed class MapBgUIManager : UIGroup
{
    public override string GroupName => UIGroups.Bg;

    public override void OnShow() => Node.Active = true;
}
