using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Rewards;

/// <summary>The coins bank: levels fill it, the player may buy what it holds, and then it closes for a number of levels.</summary>
public sealed class SaveBoxManager : ActivityManagerBase
{
    const string ShownCoinsNode = "CoinsBankTempCoinNum";
    const int OfferDays = 14, UsualClosedLevels = 50;

    // The saved state has been loaded, and no countdown was running.
    bool isInit;

    // A bank is set up; false while it is closed after a purchase.
    bool isSaveBoxManagerInit;

    // No period runs at whose end a full bank lapses.
    bool isFinished;

    bool isFull;

    public int BoxLevel { get; private set; }

    public BankTier Tier => BankTier.All[BoxLevel];

    public ProductNameType Product => ProductNameType.CoinsBank0 + BoxLevel;

    public int CurrentCoinNum { get; private set; }

    /// <summary>What the last level was worth.</summary>
    public int BenefitCoinNum { get; private set; }

    /// <summary>The levels still to win before a bought bank reopens.</summary>
    public int CountdownTime { get; private set; }

    public bool HoldsCapacity => CurrentCoinNum >= Tier.Capacity;

    public bool CanBeBought => CurrentCoinNum >= Tier.Threshold;

    /// <summary>The amount that the player saw last, from which the views count up.</summary>
    public int ShownCoinNum
    {
        get => GameManager.DataNode.GetData(ShownCoinsNode, CurrentCoinNum);
        set => GameManager.DataNode.SetData(ShownCoinsNode, value);
    }

    static PlayerDataComponent Player => GameManager.PlayerData;

    static bool IsUnlocked => Player.NowLevel >= Constant.GameConfig.UnlockCoinsBank;

    public bool CheckActivityIsOpen() => CountdownTime == 0;

    public override void InitActivity()
    {
        if (!IsUnlocked)
            return;

        Reopen(1);
        isInit = true;
    }

    public override void ReloadStartedActivity()
    {
        if (!IsUnlocked)
            return;

        CountdownTime = Math.Max(Player.GetInt(Key.SaveBoxCountDownTime), 0);
        BoxLevel = Math.Clamp(Player.GetInt(Key.SaveBoxCurrentLevel), 0, BankTier.All.Length - 1);
        isSaveBoxManagerInit = CountdownTime == 0 && Player.GetBool(Key.SaveBoxActivityInited, true);
        if (CountdownTime > 0)
            return;

        if (!isSaveBoxManagerInit)
        {
            InitActivity();
            return;
        }

        (isFinished, isFull, isInit) = (Player.GetBool(Key.SaveBoxActivityFinished), Player.GetBool(Key.SaveBoxIsFull), true);
        (endTime, CurrentCoinNum) = (Player.GetDateTime(Key.SaveBoxEndTime), Player.GetInt(Key.SaveBoxCurrentCoinNum));
    }

    public override void SaveActivityToLocal()
    {
        Player.SetBool(Key.SaveBoxActivityInited, isSaveBoxManagerInit);
        Player.SetBool(Key.SaveBoxActivityFinished, isFinished);
        Player.SetBool(Key.SaveBoxIsFull, isFull);
        Player.SetDateTime(Key.SaveBoxEndTime, endTime);
        Player.SetInt(Key.SaveBoxCurrentCoinNum, CurrentCoinNum);
        Player.SetInt(Key.SaveBoxCurrentLevel, BoxLevel);
        Player.SetInt(Key.SaveBoxCountDownTime, CountdownTime);
    }

    /// <summary>Opens the next bank: a smaller one after a full one has lapsed, else a larger one.</summary>
    public override void RestartActivity()
    {
        if (IsUnlocked)
            Reopen(isFull ? Math.Max(Player.GetBool(Key.IsPurchased) ? 1 : 0, BoxLevel - 1) : Tier.Next);
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (isInit && isFull && isSaveBoxManagerInit && !isFinished && Clock.Now > endTime)
            RestartActivity();
    }

    /// <summary>Pours in the coins of the level that has just ended.</summary>
    public void AddCoinNum()
    {
        if (!isSaveBoxManagerInit)
            RestartActivity();

        (ShownCoinNum, BenefitCoinNum) = (CurrentCoinNum, CaculateBenefit());
        CurrentCoinNum = Math.Min(CurrentCoinNum + BenefitCoinNum, Tier.Capacity);
        if (HoldsCapacity && !isFull)
            (endTime, isFinished, isFull) = (Clock.Now.Date.AddDays(OfferDays), false, true);
        SaveActivityToLocal();
    }

    public void PurchaseSaveBoxSuccess()
    {
        RewardManager.Instance.AddNeedGetReward(TotalItemType.Coin, CurrentCoinNum);
        GameManager.Firebase.RecordCoinGet("CoinBank", CurrentCoinNum);
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.None, autoGetReward: true);

        (CurrentCoinNum, isFull, isSaveBoxManagerInit) = (0, false, false);
        CountdownTime = Math.Max((int)GameManager.Firebase.GetLong(Constant.RemoteConfig.CDFor_CoinBank, UsualClosedLevels), 0);
        GameManager.Event.Fire(this, PurchaseCoinsBankSuccessEventArgs.Create(true));
        SaveOrReopen();
    }

    /// <summary>A level was won while the bank is closed.</summary>
    public void CountdownOpenLevel()
    {
        Log.Info("The coins bank reopens in {0} levels", --CountdownTime);
        SaveOrReopen();
    }

    int CaculateBenefit() => Tier.Multiplier * GameManager.Level.LevelDifficulty switch
    {
        _ when GameManager.Activity.PeekRankManager.CheckIsOpen() => 30,
        LevelDifficulty.NORMAL => 30,
        LevelDifficulty.HARD => 50,
        LevelDifficulty.HEROIC => 100,
        _ => 0,
    };

    void SaveOrReopen()
    {
        if (CheckActivityIsOpen())
            RestartActivity();
        else
            SaveActivityToLocal();
    }

    void Reopen(int level)
    {
        (BoxLevel, CountdownTime, isFull, isFinished, isSaveBoxManagerInit) = (level, 0, level == 0, true, true);
        ShownCoinNum = CurrentCoinNum = isFull ? Tier.Capacity : 0;
        SaveActivityToLocal();
    }
}
