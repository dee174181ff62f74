/*
 * Supplies the RulesPage base class with the title, the text size, the arrows and three pairs of
 * picture and term, listed in the order of the steps.
 */
namespace Zephan.Rewards;

/// <summary>The bank in three steps, each leading to the next.</summary>
public sealed class CoinsBankRules : RulesPage
{
    protected override string Title => "CoinsBank.Coins Bank";

    protected override bool HasArrows => true;

    protected override float TextSize => 46;

    protected override (string Picture, string Term)[] Steps =>
    [
        ("icon_trophy", "CoinsBank.Every level adds coins"),
        ("safe_full", "CoinsBank.Fill the safe"),
        ("Coin2_486x353", "CoinsBank.Buy it and take them all"),
    ];
}
