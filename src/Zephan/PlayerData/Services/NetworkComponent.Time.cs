using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

public sealed partial class NetworkComponent
{
    // Any sites whose replies carry a Date header will do: one for the world, one for China, one for Russia.
    const string WorldSite = "https://example.com/", ChineseSite = "https://example.org/", RussianSite = "https://example.net/";

    static readonly TimeSpan AllowedLead = TimeSpan.FromMinutes(30), AllowedStrictDifference = TimeSpan.FromSeconds(60);

    readonly List<Action<bool>> checkNetworkTimeCallback = [];
    readonly List<Action<GetTimeState>> getNetworkTimeCallback = [];

    public enum GetTimeState { RightTime, WrongTime, Timeout }

    /// <summary>Answers true unless the device's clock is well ahead of the network's, or no site can be reached.</summary>
    /// <param name="timeOut">Seconds allowed to each site.</param>
    public void CheckNetworkTime(Action<bool> callback, int timeOut)
    {
        checkNetworkTimeCallback.Add(callback);
        if (GameManager.PlayerData.GetBool(Key.NetworkTimeChangeEnabled))
            Conclude(true);
        else
            AskForTime(timeOut, utc => Conclude(Clock.UtcNow - utc <= AllowedLead));

        void Conclude(bool trusted) => Answer(checkNetworkTimeCallback, trusted, trusted);
    }

    /// <summary>The strict check: the two clocks must agree to the minute. It also saves the network's time.</summary>
    public void CheckMoreNetworkTime(Action<GetTimeState> callback, int timeOut)
    {
        getNetworkTimeCallback.Add(callback);
        AskForTime(timeOut, answer =>
        {
            var state = GetTimeState.Timeout;
            if (answer is { } utc)
            {
                GameManager.PlayerData.SetDateTime(Key.NetworkCurrentTime, ToLocal(utc));
                var agree = (Clock.UtcNow - utc).Duration() <= AllowedStrictDifference;
                state = agree ? GetTimeState.RightTime : GetTimeState.WrongTime;
            }
            Answer(getNetworkTimeCallback, state, state == GetTimeState.RightTime);
        });
    }

    public void RemoveCheckNetworkTimeAction(Action<bool> callback) => checkNetworkTimeCallback.Remove(callback);

    public void RemoveGetNetworkTimeAction(Action<GetTimeState> callback) => getNetworkTimeCallback.Remove(callback);

    public void ClearCheckNetworkTimeAction() => checkNetworkTimeCallback.Clear();

    static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Source.LocalTimeZone);

    // Tries the site that answered last time, then the others; gives the universal time, or none when all fail.
    static void AskForTime(int timeOut, Action<DateTime?> done)
    {
        List<string> untried = GameManager.Localization.Language == AppFramework.Localization.Language.Russian
            ? [RussianSite, WorldSite, ChineseSite]
            : [WorldSite, ChineseSite, RussianSite];
        Log.Info("Start to Get Network Time");
        Ask(GameManager.PlayerData.GetString(Key.NetworkTimeDefaultUrl, WorldSite));

        void Ask(string site) => Platform.Network.Get(site, timeOut, reply =>
        {
            untried.Remove(site);
            if (reply.DateUtc is { } utc)
            {
                Log.Info("Parsed Time is {0}", ToLocal(utc));
                GameManager.PlayerData.SetString(Key.NetworkTimeDefaultUrl, site);
            }
            if (reply.DateUtc is null && untried is [var next, ..])
                Ask(next);
            else
                done(reply.DateUtc);
        });
    }

    static void Answer<T>(List<Action<T>> waiting, T verdict, bool trusted)
    {
        GameManager.DataNode.SetData(Key.NetworkTimeStatus, trusted);
        foreach (var callback in waiting.Load())
            callback(verdict);
    }
}
