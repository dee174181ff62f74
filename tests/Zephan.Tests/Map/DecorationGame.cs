using Zephan.Map;

namespace Zephan.Tests.Map;

/// <summary>The steps that the tests of the decoration game share.</summary>
static class DecorationGame
{
    public const string Entry = "MapBottomPanel/Decorate";

    public static DecorationDataManager Model => DecorationDataManager.Instance;

    public static TestGame Start(int area, int[] types, int stars = 0, bool collected = false) =>
        TestGame.Start(DecorationSaves.At(area, types, stars, collected)).Settle();

    /// <summary>Closes whatever the map offers, until it belongs to the player.</summary>
    public static TestGame Settle(this TestGame game) => game.WaitUntil(() =>
    {
        if (Time.Frame % Time.StepsPerSecond == 0)
            UIComponent.Instance.CurrentPopup?.OnClose();
        return game.Procedure == "ProcedureMapPlaying" && MapAreaManager.Instance is { isLock: false } && game.CanTap(Entry);
    });

    public static TestGame Pay(this TestGame game, int position) =>
        game.Tap(Entry).Tap($"DecorationQuickPanel/Position{position}/Build");

    /// <summary>Turns to the list of areas, and scrolls down to the card of a finished one.</summary>
    public static TestGame ScrollTo(this TestGame game, int area) =>
        game.Tap("AreasTab").WaitForMap().MoveTo(Screen.Size / 2).WaitUntil(() => game.Wheel(-0.2f).CanTap($"Area{area}Card/View"));

    public static TestGame View(this TestGame game, int area) =>
        game.ScrollTo(area).Tap($"Area{area}Card/View").Tap("DecorationViewBottom/Decorate").WaitFor("DecorationBrush");

    /// <summary>Taps an object of the viewed area, by its position counted from 1.</summary>
    public static TestGame TapObject(this TestGame game, int positionId) =>
        game.Tap($"Area2Canvas/ClickAreas/Position{positionId}");

    public static List<int> Saved(int area) => Model.TargetAreaDecorationData(area).decorationProgress;
}
