using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

public sealed partial class PlayerDataComponent
{
    public const int LifeLimit = 5, LifeLimitWithPass = 8;

    public int LifeNum => GetInt(Key.LifeNum);

    /// <summary>The number up to which lives come back; gifts may exceed it.</summary>
    public int FullLifeNum { get; private set; } = LifeLimit;

    /// <summary>When the life that is now coming back began to; empty while none is.</summary>
    public string StartRecoverLifeTime
    {
        get => GetString(Key.StartRecoverLifeTime);
        set => SetString(Key.StartRecoverLifeTime, value);
    }

    public void AddLifeNum(int num) => Grant(Key.LifeNum, num, "add life num less than 0");

    /// <returns>Whether the player could pay, which is always so during infinite life.</returns>
    public bool ConsumeLifeNum(int num)
    {
        if (InfiniteLifeTime > 0)
            return true;
        var lives = LifeNum;
        if (!IsPositive(num, "consume life num less than 0") || lives <= 0)
            return false;

        if (lives >= FullLifeNum && lives - num < FullLifeNum)
            StartRecovery(Clock.Now);
        SetInt(Key.LifeNum, Math.Max(0, lives - num));
        Save();
        return true;
    }

    public void ChangeLifeLimit(int value)
    {
        FullLifeNum = value;
        FillLives();
    }

    /// <summary>Credits the lives that have come back, and gives the minutes until the next, or 0 at the limit.</summary>
    public float GetRecoverLifeTime()
    {
        if (LifeNum >= FullLifeNum)
            return 0;
        var now = Clock.Now;
        if (StartRecoverLifeTime != "" && ParseDateTime(StartRecoverLifeTime) is null)
            Log.Warning("Convert to DateTime fail {0}", StartRecoverLifeTime);

        // A time that cannot be read counts as none: the recovery starts now.
        if (ParseDateTime(StartRecoverLifeTime) is not { } start)
        {
            StartRecovery(now);
            start = now;
        }

        var (recovered, secondsIntoNext) = Math.DivRem((long)(now - start).TotalSeconds, RecoverLifeInterval);
        if (LifeNum + recovered >= FullLifeNum)
        {
            StartRecoverLifeTime = "";
            FillLives();
            return 0;
        }
        if (recovered > 0)
        {
            StartRecovery(start.AddSeconds(recovered * RecoverLifeInterval));
            AddLifeNum((int)recovered);
        }
        return (RecoverLifeInterval - secondsIntoNext) / 60f;
    }

    void StartRecovery(DateTime time) => SetDateTime(Key.StartRecoverLifeTime, time);

    void FillLives()
    {
        if (LifeNum < FullLifeNum)
            AddLifeNum(FullLifeNum - LifeNum);
    }
}
