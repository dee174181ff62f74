/*
 * Keeps the counts of coins, stars, props and boosts, each under its own key in the typed store.
 * Gains of coins and stars go through Grant, which checks the amount, and Commit, which writes,
 * saves and announces. Props and boosts are first mapped from their type to a key by KeyOf, then
 * read by Count or altered by Change, which announces but does not save.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

public sealed partial class PlayerDataComponent
{
    public int CoinNum => GetInt(Key.CoinNum);
    public int StarNum => GetInt(Key.RealStarNum);

    /// <summary>
    /// The setters of these properties only write the value: they neither save nor announce it.
    /// </summary>
    public int TransverseEliminationPropNum
    {
        get => GetInt(Key.TransverseEliminationPropNum);
        set => SetInt(Key.TransverseEliminationPropNum, value);
    }

    public int BombPropNum { get => GetInt(Key.BombPropNum); set => SetInt(Key.BombPropNum, value); }
    public int WildCardPropNum { get => GetInt(Key.WildCardPropNum); set => SetInt(Key.WildCardPropNum, value); }
    public int StraightPunchPropNum { get => GetInt(Key.StraightPunchPropNum); set => SetInt(Key.StraightPunchPropNum, value); }
    public int TurnbackPropNum { get => GetInt(Key.TurnbackPropNum); set => SetInt(Key.TurnbackPropNum, value); }
    public int Boost1Num { get => GetInt(Key.Boost1Num); set => SetInt(Key.Boost1Num, value); }
    public int Boost2Num { get => GetInt(Key.Boost2Num); set => SetInt(Key.Boost2Num, value); }
    public int Boost3Num { get => GetInt(Key.Boost3Num); set => SetInt(Key.Boost3Num, value); }

    public void AddCoinNum(int num) => Grant(Key.CoinNum, num, "add coin num less than 0");

    /// <summary>
    /// Gives no sign of a shortfall, so a caller that sells something must compare CoinNum first.
    /// </summary>
    public void ConsumeCoinNum(int num)
    {
        if (!IsPositive(num, "consume coin num less than 0"))
            return;
        // Stops at 0: with 30 coins, consuming 50 leaves 0, though the event below still carries
        // -50.
        Commit(Key.CoinNum, Math.Max(0, CoinNum - num));
        GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(-num));
    }

    public void AddStarNum(int num) => Grant(Key.RealStarNum, num, "add star num less than 0");

    public void ConsumeStarNum(int num) => Commit(Key.RealStarNum, StarNum - num);

    public int GetSkillPropNum(SkillPropType type) => Count(KeyOf(type), "skill prop type not match");

    /// <returns>The new count.</returns>
    public int ChangeSkillPropNum(SkillPropType type, int change) => Change(KeyOf(type), change);

    /// <summary>The same, for the prop that fires a ball of this power: those powers follow the props' order.</summary>
    public int ChangeSkillPropNum(BallPower power, int change) =>
        ChangeSkillPropNum(SkillPropType.Transverse_Elimination + (power - BallPower.TRANSVERSE_ELIMINATION), change);

    public int GetBoostNum(BoostType type) => Count(KeyOf(type), "boost type not match");

    /// <returns>The new count.</returns>
    public int ChangeBoostNum(BoostType type, int change) => Change(KeyOf(type), change);

    /// <summary>
    /// Null marks a type without a stored count; Count and Change both answer it with 0.
    /// </summary>
    static string? KeyOf(SkillPropType type) => type switch
    {
        SkillPropType.Transverse_Elimination => Key.TransverseEliminationPropNum,
        SkillPropType.Bomb => Key.BombPropNum,
        SkillPropType.Wild_Card => Key.WildCardPropNum,
        SkillPropType.Straight_Punch => Key.StraightPunchPropNum,
        _ => null,
    };

    static string? KeyOf(BoostType type) => type switch
    {
        BoostType.Boost1 => Key.Boost1Num,
        BoostType.Boost2 => Key.Boost2Num,
        BoostType.Boost3 => Key.Boost3Num,
        _ => null,
    };

    /// <summary>
    /// Zero is refused and logged as well, although the warnings speak of less than 0.
    /// </summary>
    static bool IsPositive(int num, string warning)
    {
        if (num <= 0)
            Log.Warning(warning);
        return num > 0;
    }

    int Count(string? key, string mismatch)
    {
        if (key is not null)
            return GetInt(key);
        Log.Error(mismatch);
        return 0;
    }

    /// <summary>
    /// The change is signed: a count of 3 and a change of -1 store and return 2. The new count
    /// reaches Save only with a later call.
    /// </summary>
    int Change(string? key, int change)
    {
        AnnounceChange();
        // A type without a key still announces a change, but writes nothing.
        if (key is null)
            return 0;
        var count = GetInt(key) + change;
        SetInt(key, count);
        return count;
    }

    void Grant(string key, int num, string warning)
    {
        // The sum is made in long and then held at the int limit, so 2,147,483,600 plus 100 gives
        // 2,147,483,647 instead of wrapping to a negative count. Lives are granted through here
        // too.
        if (IsPositive(num, warning))
            Commit(key, int.CreateSaturating((long)GetInt(key) + num));
    }

    /// <summary>
    /// The value is written and saved before the event is fired, so a listener that reads the count
    /// finds the new one.
    /// </summary>
    void Commit(string key, int count)
    {
        SetInt(key, count);
        Save();
        AnnounceChange();
    }

    void AnnounceChange() => GameManager.Event.Fire(this, PlayerDataChangeEventArgs.Create());
}
