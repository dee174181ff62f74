/*
 * Shows one head icon as a button with a tick in its corner. Build makes the views, so it has to
 * run before Init, which chooses the picture and sets the tick; SetToSelected later changes the
 * tick alone.
 */
namespace Zephan.PlayerData;

/// <summary>One head icon of the chooser, with the mark that says it is the chosen one.</summary>
public sealed class ChangeHeadIconProp : Component
{
    const float Size = 200;

    PlayerHeadIconManager playerHeadIconTemplate = null!;
    Node selectMark = null!;
    DelayButton button = null!;

    public DelayButton Button => button;

    /// <summary>
    /// Read from the tick's own visibility, so there is no second flag to keep in step.
    /// </summary>
    public bool IsSelected => selectMark.Active;

    public void Init(int headIconIndex, bool isSelected)
    {
        playerHeadIconTemplate.Init(headIconIndex);
        SetToSelected(isSelected);
    }

    public void SetToSelected(bool isSelected) => selectMark.Active = isSelected;

    protected override Node Build() => Kit.Pressable(
        new Node("Icon",
            Ui.View(out playerHeadIconTemplate).Sized(Size, Size),
            selectMark = Ui.Icon("icon_tick", 84).Pinned(Anchor.BottomRight, -6, 6).Hidden()).Sized(Size, Size),
        out button);
}
