namespace Zephan.Ranks;

public sealed partial class ActivityComponent
{
    public SaveBoxManager SaveBoxManager { get; } = new();

    public bool CheckCoinBankIsOpen() => SaveBoxManager.CheckActivityIsOpen();

    public bool IsSaveBoxFull() => SaveBoxManager.HoldsCapacity;

    public void AddCoinBankNum() => SaveBoxManager.AddCoinNum();

    /// <summary>A won level fills an open bank, and brings a closed one nearer to reopening.</summary>
    public void CoinBankCheckOnLevelFinished()
    {
        if (CheckCoinBankIsOpen())
            SaveBoxManager.AddCoinNum();
        else
            SaveBoxManager.CountdownOpenLevel();
    }

    public void PurchaseSaveBoxSuccess() => SaveBoxManager.PurchaseSaveBoxSuccess();
}
