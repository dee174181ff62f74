/*
 * Shows how many coins the surplus keys have earned, or an invitation to activate the pass.
 * RefreshLayout derives everything from the saved key count and the season's state, so it can be
 * called again whenever either changes. The column only displays the sum and pays nothing out.
 */
namespace Zephan.Pass;

/// <summary>The row of the bonus bank: keys beyond the last stage count as coins saved, for a pass holder.</summary>
public sealed class ZephanPassBankColumn : Component
{
    const int CoinsPerTenKeys = 100, KeysPerSaving = 10;
    const float FillSeconds = 0.5f, ChestHighY = 10, ChestLowY = -20;

    Node chestImage = null!;
    TextLocalize describeText = null!;
    SimpleSlider slider = null!;
    int limitCoinNum = 5000;

    public void OnInit() => RefreshLayout(true);

    public void RefreshLayout(bool isSkipAnim)
    {
        var isActivated = ZephanPassSeason.IsActivated;
        describeText.SetTerm(isActivated
            ? "ZephanPass.Save 100 coins in the Bonus Bank for every 10 keys! Claim the coins when the event ends!"
            : "ZephanPass.Activate the Zephan Pass to unlock the Bonus Bank at the end of the stages!");
        chestImage.Position = chestImage.Position with { Y = isActivated ? ChestHighY : ChestLowY };
        slider.Node.Active = isActivated;
        // Without the pass the slider is hidden, so its value is left as it was.
        if (!isActivated)
            return;

        // Negative until the keys pass the sum needed for the last stage.
        var extra = GameManager.PlayerData.GetInt(Constant.PlayerData.MainMenuTotalZephanPassKeyNum) - ZephanPassSeason.Total(ZephanPassSeason.LastStage);
        slider.TotalNum = limitCoinNum;
        // Whole tens count: 37 extra keys give 37 / 10 * 100 = 300 coins, and from 500 extra keys
        // on the limit of 5000 holds. The test against KeysPerSaving also turns a negative surplus
        // into 0.
        var coins = extra >= KeysPerSaving ? Math.Min(extra / KeysPerSaving * CoinsPerTenKeys, limitCoinNum) : 0;
        if (isSkipAnim || coins == 0)
            slider.CurrentNum = coins;
        else
            slider.AnimateValue(coins, limitCoinNum, FillSeconds);
    }

    public void OnReset() { }

    public void OnRelease() { }

    protected override Node Build() => Ui.Picture("card_gold").Sized(ZephanPassColumn.Width, ZephanPassColumn.Height).With(
        Ui.Icon("safe", 200).At(-330, ChestHighY).As(out chestImage),
        Kit.Heading("ZephanPass.Bonus Bank", 46, width: 560).At(80, 80),
        Kit.Text("", out describeText, 34, 560).At(80, 0),
        Kit.Bar(out slider, 520, 56, Tone.Amber).At(80, -80));
}
