namespace Zephan.Level;

/// <summary>The bottom of a level, with the launcher and the props.</summary>
public sealed class GameBottomUIManager : UIGroup
{
    public override string GroupName => UIGroups.Bottom;

    public override void OnShow() => Node.Active = true;

    public override void OnHide(bool skipAnim = false) => Node.Active = false;
}
