/*
 * Runs the clocks of infinite life, infinite boosts and double reward through one set of private
 * methods, with a TimedGood naming the keys and rules of each. Add either extends the end moment
 * or puts the minutes aside under the prestore key, and Confirm later moves them into the end
 * moment. Remaining turns that moment back into minutes and may rewrite it on the way.
 */
using static Zephan.Core.Constant.AnalyticsEvent;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

// A timed good is saved as the moment at which it ends. Minutes that are "prestored" are the player's already,
// but start to run only when their flying icon has arrived and confirms them. All times here are minutes.
public sealed partial class PlayerDataComponent
{
    /// <summary>
    /// 5,940 minutes, or 99 hours.
    /// </summary>
    const float LongestTime = 99 * 60;

    static readonly TimedGood InfiniteLife =
        new(Key.InfiniteLifeEndTime, Key.PrestoreInfiniteLifeTime, LongestTime, Life_Time_Covert_Error, RepairsItself: true);

    static readonly TimedGood DoubleReward =
        new(Key.DoubleRewardEndTime, Key.PrestoreDoubleRewardEndTime, LongestTime, ErrorEvent: null, RepairsItself: true);

    /// <summary>
    /// Indexed by the number of the BoostType, so the order must follow that enum. With the
    /// record's defaults these have no upper limit and do not repair an unreadable time.
    /// </summary>
    static readonly TimedGood[] InfiniteBoosts =
    [
        new(Key.InfiniteBoost1EndTime, Key.PrestoreInfiniteBoost1EndTime),
        new(Key.InfiniteBoost2EndTime, Key.PrestoreInfiniteBoost2EndTime),
        new(Key.InfiniteBoost3EndTime, Key.PrestoreInfiniteBoost3EndTime),
    ];

    // Stands for a boost that has no infinite form: the store refuses its keys.
    static readonly TimedGood NoGood = new("", "");

    public float InfiniteLifeTime => GetInfiniteLifeTime();

    public float GetInfiniteLifeTime() => Remaining(InfiniteLife);

    public void AddInfiniteLifeTime(int minutes, bool isPrestore = false) => Add(InfiniteLife, minutes, isPrestore);

    public void ConfirmPrestoreInfiniteLifeTime() => Confirm(InfiniteLife);

    public float GetInfiniteBoostTime(BoostType type) => Remaining(InfiniteBoost(type));

    public void ChangeInfiniteBoostTime(BoostType type, int minutes, bool isPrestore = false) =>
        Add(InfiniteBoost(type), minutes, isPrestore);

    public void ConfirmPrestoreInfiniteBoostTime(BoostType type) => Confirm(InfiniteBoost(type));

    public float GetDoubleRewardTime() => Remaining(DoubleReward);

    public void AddDoubleRewardTime(int minutes, bool isPrestore = false) => Add(DoubleReward, minutes, isPrestore);

    public void ConfirmPrestoreDoubleRewardTime() => Confirm(DoubleReward);

    static TimedGood InfiniteBoost(BoostType type) => InfiniteBoosts.Get((int)type) ?? NoGood;

    float Remaining(TimedGood good)
    {
        var text = GetString(good.EndKey);
        if (text == "")
            return 0;
        // A good that repairs itself gets the present moment as its end, so the next read parses
        // and the error is not reported again. The others keep the text and report it at each
        // read.
        if (ParseDateTime(text) is not { } end)
        {
            if (good.RepairsItself)
                EndIn(good, 0);
            if (good.ErrorEvent is not null)
                GameManager.Firebase.RecordMessageByEventSelectContent(good.ErrorEvent, text);
            return 0;
        }

        var minutes = (float)(end - Clock.Now).TotalMinutes;
        // The end is moved as well as the result, or a clock set back would leave more than the
        // limit in store: 6,000 minutes are cut to 5,940.
        if (minutes > good.Longest)
            EndIn(good, good.Longest);
        // An end that has passed gives negative minutes, which count as 0.
        return Math.Clamp(minutes, 0, good.Longest);
    }

    /// <summary>
    /// With a limit of 5,940, 5,900 minutes left and 100 more give 5,940. The sum is made in
    /// double, as float would round large minute counts. Prestored minutes are not limited here.
    /// </summary>
    void Add(TimedGood good, int minutes, bool isPrestore)
    {
        if (isPrestore)
            SetInt(good.PrestoreKey, GetInt(good.PrestoreKey) + minutes);
        else
            Run(good, Math.Min(good.Longest, (double)Remaining(good) + minutes));
        Save();
    }

    void Confirm(TimedGood good)
    {
        var prestored = GetInt(good.PrestoreKey);
        if (prestored < 1)
            return;
        // May write more than the limit, which the next call of Remaining trims.
        Run(good, (double)Remaining(good) + prestored);
        // Cleared so that a second confirmation finds nothing and returns above.
        SetInt(good.PrestoreKey, 0);
        Save();
    }

    void Run(TimedGood good, double minutes)
    {
        EndIn(good, minutes);
        // Prestored double reward does not pass through here until it is confirmed, so the event
        // marks time that really runs.
        if (good == DoubleReward)
            GameManager.Event.Fire(this, DoubleRewardTimeAddEventArgs.Create());
    }

    void EndIn(TimedGood good, double minutes) => SetDateTime(good.EndKey, Clock.Now.AddMinutes(minutes));

    sealed record TimedGood(
        string EndKey, string PrestoreKey, float Longest = float.PositiveInfinity, string? ErrorEvent = Boost_Time_Covert_Error,
        bool RepairsItself = false);
}
