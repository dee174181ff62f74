namespace Zephan.Map;

// PLACEHOLDER
public sealed class CoinBar : UIForm, ICoinFlyReceiver
{
    Label coinText = null!;

    public Vector2 CoinFlyTargetPos => Node.WorldPosition;

    public override void OnInit(object? userData = null) => OnCoinFlyEnd();

    public void SetCoinText(int coinNum) => coinText.Text = $"{coinNum}";

    public void Show() { }

    public void OnCoinFlyHit() { }

    public void OnCoinFlyEnd() => SetCoinText(GameManager.PlayerData.CoinNum);

    protected override Node Build() => Kit.Counter("Coin", out coinText);
}
