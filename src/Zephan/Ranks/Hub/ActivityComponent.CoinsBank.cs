namespace Zephan.Ranks;

// PLACEHOLDER: these forward to the coins bank's manager, which Init reloads and every frame updates.
public sealed partial class ActivityComponent
{
    public bool CheckCoinBankIsOpen() => false;

    public bool IsSaveBoxFull() => false;

    public void AddCoinBankNum() { }

    public void CoinBankCheckOnLevelFinished() { }

    public void PurchaseSaveBoxSuccess() { }
}
