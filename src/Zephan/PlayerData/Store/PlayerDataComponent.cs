/*
 * Starts the player data and drives its day check. Init creates the day manager, logs in, welcomes
 * a new player and then applies the pass's life limit; from then on OnFrame lets the manager look
 * for midnight. The properties here clamp what they write.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>The one owner of the player's saved values: the typed store, the goods kept in it, and the passing of days.</summary>
public sealed partial class PlayerDataComponent : AppFrameworkComponent
{
    DateMessageManager? dateMessageManager;

    public bool NewPlayer
    {
        // The default is true, so an empty store means a new player.
        get => GetBool(Key.NewPlayer, true);
        set => SetBool(Key.NewPlayer, value);
    }

    /// <summary>The next level to play.</summary>
    public int NowLevel
    {
        get => GetInt(Key.NowLevel, 1);
        set => SetInt(Key.NowLevel, Math.Max(value, 1));
    }

    public LoginType LoginType
    {
        get => (LoginType)GetInt(Key.LoginType);
        set => SetInt(Key.LoginType, Math.Max((int)value, 0));
    }

    public int PlayerHeadIconIndex
    {
        get => GetInt(Key.UserRecentHeadIconIndex);
        set => SetInt(Key.UserRecentHeadIconIndex, Math.Max(value, 0));
    }

    public void Init()
    {
        // A repeated Init does not log in again, but does read the pass anew.
        if (dateMessageManager is null)
        {
            dateMessageManager = new DateMessageManager(this);
            // Must come before WelcomeNewPlayer, which clears NewPlayer: the login needs it to
            // store the first login date and to skip the daily reports.
            dateMessageManager.Login();
        }
        if (NewPlayer)
            WelcomeNewPlayer();
        if (GetBool(Key.IsZephanPassActivated))
            FullLifeNum = LifeLimitWithPass;
    }

    protected override void OnFrame() => dateMessageManager?.Update();

    void WelcomeNewPlayer()
    {
        AddLifeNum(FullLifeNum);
        NewPlayer = false;
        // Retention has to start at 1, as AdvanceRetention ignores anything lower.
        foreach (var counter in (string[])[Key.Retention, Key.Retention_Area, Key.Retention_Level])
            SetInt(counter, 1);
        foreach (var milestone in (string[])["Day1", "Area1", "Level50"])
            GameManager.Firebase.RecordMessageByEvent(milestone);
    }
}
