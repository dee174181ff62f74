/*
 * Builds a popup with one row for each entry of Boost.All. Build assigns closeButton, and the base
 * OnInit then wires it and refreshes the rows.
 */
namespace Zephan.LevelUI;

/// <summary>Tells what the three boosts do.</summary>
public sealed class BoostDescriptionMenuManager : DescribingMenu
{
    public const string FormName = "BoostDescriptionMenu";

    public override void OnInit(object? userData = null)
    {
        Node.GetBelow<PopupFrame>()!.SetSkin(LevelSkin.Page);
        base.OnInit(userData);
    }

    protected override Node Build() => Kit.Popup("Boosters.Boosters", out closeButton, Ui.Column(16, [.. Boost.All.Select(Row)]));

    static Node Row(Boost boost) =>
        Create(new ElementDescribeArea(Ui.Icon(boost.Picture, 160), boost.Title, boost.Description, boost.UnlockLevel));
}
