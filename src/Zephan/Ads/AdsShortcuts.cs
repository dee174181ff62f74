/*
 * Adds a debug shortcut that switches the saved choice to Yandex.
 */
namespace Zephan.Ads;

sealed class AdsShortcuts : DebugShortcuts
{
    AdsShortcuts() => Add("使用Yandex", () => GameManager.Ads.IsUseYandex = true);
}
