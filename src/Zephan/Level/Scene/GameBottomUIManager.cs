namespace Zephan.Level;

/// <summary>The bottom of a level, with the launcher and the props.</summary>
public sealed class GameBottomUIManager : UIGroup
{
    public override string GroupName => UIGroups.Bottom;

    public override void OnShow() => Node.Active = true;

    public override void OnHide(bool skipAnim = false) => Node.Active = false;

    // On a taller screen the launcher keeps to the ground. The launcher, the fox and the props stand still beneath a won
    // level's celebration while its bursts change around them, and are then drawn from one picture.
    protected override Node Build() =>
        new Node { Size = Screen.DesignSize, KeepsStill = true }.Pinned(Anchor.Bottom).Pivoted(Anchor.Centre).At(0, Screen.DesignSize.Y / 2);
}
