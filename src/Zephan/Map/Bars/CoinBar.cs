namespace Zephan.Map;

// PLACEHOLDER
public sealed class CoinBar : UIForm
{
    Label coinText = null!;

    public override void OnInit(object? userData = null) => coinText.Text = $"{GameManager.PlayerData.CoinNum}";

    protected override Node Build() => Kit.Counter("Coin", out coinText);
}
