using System.Globalization;

namespace Zephan.PlayerData;

/// <summary>One side of the choice between two saves: its level and coins, and the button that keeps it.</summary>
public sealed class LocalDataPanelManager(DelayButton useButton, Label levelNum, Label coinNum) : Component
{
    public DelayButton UseButton => useButton;

    /// <summary>Shows the device's values, or the cloud's as the last download read them.</summary>
    public void OnInit(bool isLocal)
    {
        var (level, coins) = isLocal
            ? (GameManager.PlayerData.NowLevel, GameManager.PlayerData.CoinNum)
            : (GameManager.DataSave.baseInfoDataSave.levelNum, GameManager.DataSave.baseInfoDataSave.coinNum);
        levelNum.Text = level.ToString(CultureInfo.InvariantCulture);
        coinNum.Text = coins.ToString(CultureInfo.InvariantCulture);
        coinNum.FontSize = CoinFontSize(coins);
    }

    /// <summary>Longer counts are drawn smaller, so that they fit the panel.</summary>
    public static float CoinFontSize(int coins) => coins switch
    {
        < 100_000 => 60,
        < 1_000_000 => 50,
        < 10_000_000 => 42,
        _ => 36,
    };
}
