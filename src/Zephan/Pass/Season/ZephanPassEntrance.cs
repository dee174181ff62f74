using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Pass;

/// <summary>
/// The pass's button on the right of the map: the stage's keys, the season's countdown and the rewards that wait. Keys
/// won in the last level fly into it. Once the season is over, its tap settles the season and opens the next.
/// </summary>
public sealed partial class ZephanPassEntrance : MapButtonBase
{
    const int FlightPriority = 5;
    const float FillAfter = 0.4f, FillSeconds = 0.4f, ReachSeconds = 0.9f;

    static readonly Vector2 FlightStart = new(-200, 0);

    Node mainKey = null!, reachEffect = null!, openBanner = null!, finishedText = null!, countdown = null!;
    Label warningText = null!;

    public override string Name => ZephanPassSeason.Entrance;

    SimpleSlider Bar => slider!;

    /// <summary>Its button, which a guide lifts above its mask.</summary>
    public DelayButton Button => button;

    /// <summary>The entrance, while the map shows it.</summary>
    public static ZephanPassEntrance? Open =>
        UIComponent.Instance.GetUIForm(ZephanPassSeason.Entrance, UIGroups.Right) as ZephanPassEntrance;

    /// <summary>Sets it up again after the pass has changed.</summary>
    public static void Refresh()
    {
        if (Open is not { } entrance)
            return;

        entrance.OnReset();
        entrance.OnInit();
        entrance.RefreshRewardGetWarning();
    }

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        var end = ZephanPassSeason.EndDate;
        if (end < Clock.Now)
        {
            openBanner.Active = false;
            ShowFinished(end != Constant.GameConfig.DateTimeMin);
            RefreshRewardGetWarning();
            return;
        }

        var index = ZephanPassSeason.CurrentIndex;
        var (target, stageBase, total) = (ZephanPassSeason.Target(index), ZephanPassSeason.Total(index - 1), ZephanPassSeason.TotalKeys);
        var last = ZephanPassSeason.ShownKeys;
        ZephanPassSeason.ShownKeys = total;
        (Bar.TotalNum, Bar.CurrentNum) = (target, Math.Min(last - stageBase, target));
        ShowFinished(false);
        countdown.Active = true;

        timer.OnReset();
        timer.CountdownOver += OnCountdownOver;
        timer.StartCountdown(end);
        if (last < total)
            FlyObjectToButton(total - stageBase, total - last);
        else
            RefreshRewardGetWarning();
    }

    public override void OnButtonClick()
    {
        if (ZephanPassSeason.IsRunning)
        {
            Popups.Open(ZephanPassSeason.MainMenu);
            return;
        }

        button.Interactable = false;
        ZephanPassSeason.GetUnclaimedRewards(() =>
        {
            button.Interactable = true;
            ZephanPassSeason.ShowZephanPassNewTerm();
        });
    }

    /// <summary>Shows how many rewards wait, and the ribbon while the season runs.</summary>
    public void RefreshRewardGetWarning()
    {
        var count = CheckHasUnclaimedRewards();
        SetWarningSign(count > 0);
        warningText.Text = $"{count}";
        openBanner.Active = count > 0 && ZephanPassSeason.IsRunning;
    }

    public int CheckHasUnclaimedRewards() => ZephanPassSeason.CountUnclaimed();

    public Dictionary<TotalItemType, int> CheckUnclaimedRewards() => ZephanPassSeason.CheckUnclaimedRewards();

    public void GetUnclaimedRewards(Action callback) => ZephanPassSeason.GetUnclaimedRewards(callback);

    public void ResetZephanPassData() => ZephanPassSeason.ResetZephanPassData();

    public void ShowZephanPassNewTerm() => ZephanPassSeason.ShowZephanPassNewTerm();

    /// <summary>Keys fly in from the left and fill the bar towards the stage's new count, at most a full bar.</summary>
    public void FlyObjectToButton(int targetNum, int flyNum)
    {
        if (EntranceFlyObjectManager.Instance is not { } flights)
        {
            Bar.CurrentNum = Math.Min(targetNum, Bar.TotalNum);
            RefreshRewardGetWarning();
            return;
        }

        var isDouble = GameManager.PlayerData.GetBool(Key.DuringDoubleRewardTime);
        flights.RegisterEntranceFlyEvent(
            "GeneralAtlas[ZephanPassTaskIcon]", flyNum, FlightPriority, FlightStart, Vector2.Zero, Node, null, OnKeysArrived, isDouble);

        void OnKeysArrived()
        {
            reachEffect.Active = true;
            new Sequence()
                .Append(mainKey.ScaleTo(1.15f, 0.15f).Eased(Ease.OutCubic))
                .Append(mainKey.ScaleTo(0.85f, 0.15f))
                .Append(mainKey.ScaleTo(1, 0.1f))
                .For(mainKey);
            GameManager.Task.AddDelayTriggerTask(FillAfter, () => Bar.AnimateValue(Math.Min(targetNum, Bar.TotalNum), Bar.TotalNum, FillSeconds));
            GameManager.Task.AddDelayTriggerTask(ReachSeconds, () =>
            {
                reachEffect.Active = false;
                RefreshRewardGetWarning();
                EntranceFlyObjectManager.Instance?.EndEntranceFlyEvent();
            });
        }
    }

    protected override void OnEnabled() => RefreshRewardGetWarning();

    void OnCountdownOver(object? sender, CountdownOverEventArgs args) => ShowFinished(true);

    void ShowFinished(bool isFinished)
    {
        finishedText.Active = isFinished;
        Bar.Node.Active = !isFinished;
        countdown.Active = !isFinished && ZephanPassSeason.IsRunning;
        if (isFinished)
            openBanner.Active = false;
    }
}
