/*
 * Registers named debug commands in its constructor; they change the player data directly or try
 * out text sharing.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

sealed class PlayerShortcuts : DebugShortcuts
{
    const string StorePage = "https://play.google.com/store/apps/details?id=tarnwick.vostrel.pellocast.zephan.lumo";

    PlayerShortcuts()
    {
        Add("Add Double Time 15min", AddDoubleTime);
        Add("Max Star", () => GameManager.PlayerData.AddStarNum(999));
        Add("Enable Change Time", () => GameManager.PlayerData.SetBool(Key.NetworkTimeChangeEnabled, true));
        Add("Test ShareText", () => GameManager.Share.ShareText("This is Subject", StorePage));
    }

    static void AddDoubleTime()
    {
        GameManager.PlayerData.AddDoubleRewardTime(15);
        // Fired after the time is added, so that a listener reading the player data finds the new
        // value.
        GameManager.Event.Fire(null, DoubleRewardTimeAddEventArgs.Create());
    }
}
