/*
 * Builds the bottom bar from the Areas table: a tab for each area, a marker at the selected one,
 * and the notice badges on the team's tab. A tab's index is its area number less one, so the
 * table's order must follow the area constants of MapAreaManager. PlaceOf spaces the tabs and
 * leaves the selected one more room.
 */
namespace Zephan.Map;

public sealed partial class MapBottomSlider
{
    static readonly (string Icon, string Term)[] Areas =
    [
        ("map_tab_shop", "Map.Shop"), ("map_tab_areas", "Map.Areas"), ("icon_home", "Map.Home"), ("icon_shield", "Map.Team"),
        ("map_tab_settings", "Map.Settings"),
    ];

    MapTab[] tabs = [];
    Node selectedImage = null!, redNotify = null!, greenNotify = null!;
    Label redNum = null!;
    Button debugButton = null!;
    Particles punchEffect = null!;

    protected override Node Build()
    {
        tabs = [.. Areas.Select((area, i) => Create(new MapTab(area.Icon, area.Term, isSelected: i == preButtonIdx)))];
        foreach (var (i, tab) in tabs.Index())
            tab.Node.Named(Areas[i].Term.Split('.')[1] + "Tab").At(PlaceOf(i, preButtonIdx), 0);
        tabs[MapAreaManager.TeamArea - 1].Picture.With(
            greenNotify = Ui.Icon("icon_plus", 80).Pinned(Anchor.TopLeft, 16, -16).Hidden(),
            redNotify = Kit.Badge(out redNum, size: 84).Hidden());

        // The bar and its marker reach below the screen, because they swing up past their place.
        return Ui.Group([
            Ui.Picture("map_bar").Pivoted(Anchor.Top).At(0, MapTab.Height / 2 + 14).Blocking(),
            selectedImage = Ui.Picture("map_bar_marker").Pivoted(Anchor.Top).At(PlaceOf(preButtonIdx, preButtonIdx), 132),
            .. tabs.Select(tab => tab.Node),
            new Node("Debug").Sized(90, 90).At(-495, 140).Having(out debugButton),
            BarLooks.Sparks(Palette.Gold, out punchEffect)]);
    }

    /// <summary>
    /// Tabs on either side of the selected one are pushed half a width outwards: with index 2
    /// selected, index 2 lies at 0, index 3 at 1.5 widths and index 1 at -1.5.
    /// </summary>
    static float PlaceOf(int index, int selected) =>
        (index - (MapAreaManager.MainArea - 1) + Math.Sign(index - selected) / 2f) * MapTab.Width;
}
