using Zephan.Core;
using Zephan.Events;
using Zephan.UI;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tools;

/// <summary>The timed events: the wheels, the lava dungeon, the balloon rise, the pinata party and the winning streak.</summary>
sealed class EventShots : IShots
{
    public IEnumerable<Shot> All => [.. Wheels];

    static IEnumerable<Shot> Wheels =>
    [
        new(nameof(NormalTurntable)),
        new(nameof(NormalTurntable), "free") { Before = Saving((Key.NormalTurntableFreeSpinTime, -1)) },
        new(nameof(NormalTurntable), "spent")
        {
            Before = Saving((Key.NormalTurntableAdsSpinTime, 3), (Key.LastDaySpinTime, 5), (Key.NormalTurntableCoinSpinTime, 6)),
        },
        new(nameof(SpecialTurntable)),
        new(nameof(SpecialTurntable), "used") { Before = Saving((Key.DailyCoinLuxuryTurntableTimes, 1)) },
        new(nameof(TurntableUnlockMenu)),
        Entrance(nameof(TurntableEntrance)),
        Entrance(nameof(TurntableEntrance), "locked") with { Setup = Shot.Usual with { Level = 8 } },
    ];

    static Action<TestGame> Saving(params (string Key, int Value)[] saved) => _ =>
    {
        foreach (var (key, value) in saved)
            GameManager.PlayerData.SetInt(key, value);
    };

    /// <summary>An entrance in its column, drawn over the map.</summary>
    static Shot Entrance(string form, string? look = null) => new(form, look)
    {
        Open = _ =>
        {
            var group = form == nameof(TurntableEntrance) ? UIGroups.Right : UIGroups.Left;
            if (UIComponent.Instance.GetUIForm(form, group) is null)
                UIComponent.Instance.ShowUIForm(form, group);
        },
    };
}
