using State = Zephan.Events.LavaDungeonTaskManager.LavaDungeonState;

namespace Zephan.Events;

/// <summary>The dungeon's button on the map: the time to the next change, and the steps won since it last looked.</summary>
public sealed class LavaDungeonEntrance : EventEntrance
{
    const int FlightPriority = 5;

    TextLocalize startText = null!;

    static LavaDungeonTaskManager Dungeon => GameManager.Task.LavaDungeonTaskManager;

    public override string Name => LavaDungeonTaskManager.EntranceForm;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Refresh();
    }

    public override void OnButtonClick() => Dungeon.OnEntanceButtonClicked();

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        RefreshRewardGetWarning();
    }

    /// <summary>Restarts the countdown for the current state.</summary>
    public void InitCountDownTimer()
    {
        var state = Dungeon.ActivityState;
        var target = state switch
        {
            State.Open => Dungeon.EndTime,
            State.Time => Dungeon.RestartTime,
            State.Wait or State.Clear or State.Close => Engine.Clock.Now.Date.AddDays(1),
            _ => DateTime.MinValue,
        };
        timer.OnReset();
        timer.CountdownOver += OnCountdownOver;
        timer.StartCountdown(target);
        (timeText.Node.Active, startText.Node.Active) = (state != State.Wait, state == State.Wait);
    }

    /// <summary>The badge and banner of a cleared dungeon; a player who fell on the last step has not cleared it.</summary>
    public void RefreshRewardGetWarning()
    {
        var isCleared = Dungeon.ActivityState == State.Clear && Dungeon.CurLevels >= LavaDungeonCurves.Steps;
        openBanner.Active = isCleared;
        SetWarningSign(isCleared);
    }

    // The click stays registered once: a countdown that ends refreshes the entrance without initialising it again.
    void Refresh()
    {
        if (Dungeon.ActivityState is State.Open or State.Clear)
        {
            var steps = Dungeon.CurLevels;
            var data = GameManager.DataNode;
            if (!data.HasData(LavaDungeonTaskManager.LastWinNode))
                data.SetData(LavaDungeonTaskManager.LastWinNode, steps);
            var last = data.GetData(LavaDungeonTaskManager.LastWinNode, 0);
            data.SetData(LavaDungeonTaskManager.LastWinNode, steps);
            FlyIn("GeneralAtlas[LavaDungeonTaskIcon]", steps - last, FlightPriority, RefreshRewardGetWarning);
        }

        InitCountDownTimer();
        RefreshRewardGetWarning();
    }

    void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        Dungeon.UpdateActivityState();
        if (Dungeon.CheckIsOpen())
            Refresh();
        else
            InitCountDownTimer();
    }

    protected override Node Build()
    {
        var node = Entrance(Tone.Red, "lava_entrance", ClockPill(out startText));
        startText.SetTerm("Common.Play");
        return node;
    }
}
