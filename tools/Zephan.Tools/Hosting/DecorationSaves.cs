using Zephan.Core;
using Zephan.Map;

namespace Zephan.Tools;

/// <summary>Players who are some way into the decoration game, for journeys and shots.</summary>
public static class DecorationSaves
{
    const int Positions = 8;

    public static int[] AllIn(int type) => [.. Enumerable.Repeat(type, Positions)];

    /// <summary>A player who has finished every earlier area and has these types in this one.</summary>
    public static GameSetup At(int area, int[] types, int stars = 0, bool collected = false)
    {
        var saved = new Dictionary<string, object>
        {
            [DecorationDataManager.AreaIdKey] = area,
            [Constant.PlayerData.RealStarNum] = stars,
            [Constant.PlayerData.DecorationIntroShowed] = true,
            [Constant.PlayerData.DecorationClearArea1] = true,
            [Constant.PlayerData.DecorationClearArea2] = true,
            [Constant.PlayerData.DecorationClearArea3] = true,
        };
        for (var id = 1; id <= area; id++)
        {
            var (progress, isPaid) = id < area ? (AllIn(DecorationData.FirstType), true) : (types, collected);
            saved[$"DecorationLocalData_{id}"] =
                new DecorationData { areaId = id, decorationProgress = [.. progress], hasGetAreaReward = isPaid }.ToJson();
        }

        return new GameSetup { Level = 6, Coins = 1000, Saved = saved };
    }
}
