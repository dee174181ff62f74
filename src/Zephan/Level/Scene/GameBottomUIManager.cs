namespace Zephan.Level;

/// <summary>The bottom of a level, with the launcher and the props.</summary>
public sealed class GameBottomUIManager : UIGroup
{
    public override string GroupName => UIGroups.Bottom;

    public override void OnShow() => Node.Active = true;

    public override void OnHide(bool skipAnim = false) => Node.Active = false;

    // On a taller screen the launcher keeps to the ground.
    protected override Node Build() =>
        new Node { Size = Screen.DesignSize }.Pinned(Anchor.Bottom).Pivoted(Anchor.Centre).At(0, Screen.DesignSize.Y / 2);
}
