/*
 * Pictures the splash forms, which are waited for during launch rather than opened, along with a
 * short-lived hint and the boundary as it looks in a 1280 by 960 window.
 */
using Zephan.Core;
using Zephan.UI;

namespace Zephan.Tools;

sealed class WaitingShots : IShots
{
    public IEnumerable<Shot> All =>
    [
        new("SplashBackdrop") { On = Backdrop.Launch, Open = game => game.WaitFor("SplashBackdrop"), Seconds = 0 },
        new("SplashLoadingMenu") { On = Backdrop.Launch, Open = game => game.WaitFor("SplashLoadingMenu"), Seconds = 1.6f },
        new("WeakHintMenu") { Open = _ => GameManager.UI.ShowWeakHint("Common.Leave the game?"), Seconds = 0.6f },
        new("FuzzyBoundary") { Setup = Shot.Usual with { WindowSize = new(1280, 960) } },
    ];
}
