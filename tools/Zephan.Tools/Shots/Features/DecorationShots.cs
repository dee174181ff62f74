/*
 * Lists the shots of decorating: a series of finished areas, then the panels and menus around
 * them. DecorationSaves builds the saved state, and the small methods at the end drive the game by
 * taps to the panel that is wanted.
 */
using Zephan.Map;

namespace Zephan.Tools;

sealed class DecorationShots : IShots
{
    /// <summary>
    /// The entry at index 2 is 0, and BuildTheTree taps the build button of Position2.
    /// </summary>
    static readonly GameSetup Building = DecorationSaves.At(area: 1, [2, 1, 0, 3], stars: 4);
    static readonly GameSetup InThirdArea = DecorationSaves.At(area: 3, [1, 2]);

    /// <summary>
    /// The first line pairs each area id with every type from 0 up to and including LastType, hence
    /// the + 1; Area receives the pair as its two arguments.
    /// </summary>
    public IEnumerable<Shot> All =>
    [
        .. DecorationDataManager.AreaIds.SelectMany(_ => Enumerable.Range(0, DecorationData.LastType + 1), Area),
        new("DecorationQuickPanel") { Setup = Building },
        new("DecorationQuickPanel", "chest") { Setup = Building, Then = game => game.Tap("DecorationQuickPanel/Chest") },
        new("DecorationBottomChoosePanel") { Setup = Building, Open = BuildTheTree },
        new("DecorationBottomChoosePanel", "locked") { Setup = Building, Open = BuildTheTree, Then = game => game.Tap("Style3") },
        new("DecorationAreaCompleteMenu") { Seconds = 2.5f },
        new("DecorationNextArea") { Setup = InThirdArea, Seconds = 1.2f },
        new("DecorationRules") { Seconds = 1.5f },
        new("DecorationViewPanel") { Setup = InThirdArea, Open = TurnToTheList },
        new("DecorationViewBottom") { Setup = InThirdArea, Open = ViewTheHarbour, Seconds = 3 },
        new("DecorationBrushes") { Setup = InThirdArea, Open = ViewTheHarbour, Then = game => game.Tap("Decorate") },
    ];

    // An area that is built but has no chest to offer shows without a popup.
    static Shot Area(int area, int type) => new(DecorationDataManager.AreaResourceName(area), type == 0 ? "bare" : $"style{type}")
    {
        Setup = DecorationSaves.At(area, DecorationSaves.AllIn(type), collected: type != DecorationData.Bare),
    };

    /// <summary>
    /// Waiting for Style1 ensures that the styles are there before a Then step taps one, as
    /// "locked" does with Style3.
    /// </summary>
    static void BuildTheTree(TestGame game) => game.Tap("MapBottomPanel/Decorate").Tap("Position2/Build").WaitFor("Style1");

    static void TurnToTheList(TestGame game) => MapAreaManager.Instance!.SetTargetArea(2);

    static void ViewTheHarbour(TestGame game)
    {
        // The list must be turned to first, since the Area2Card tapped below belongs to it.
        TurnToTheList(game);
        game.WaitForMap().MoveTo(Screen.Size / 2).Wheel(-4).Tap("Area2Card/View");
    }
}
