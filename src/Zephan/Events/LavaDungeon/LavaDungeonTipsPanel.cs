/*
 * Shows one of two prompts, each with its own clock. LavaDungeonTaskManager.ShowTipPanel calls
 * InitPanel both on a fresh panel and on one still open, so InitPanel has to undo the previous
 * prompt. When the fail clock runs out, the panel moves the dungeon to Wait and is turned into the
 * start prompt in place.
 */
namespace Zephan.Events;

/// <summary>Before an attempt: the prompt to start, or the time until a fallen player may try again.</summary>
public sealed class LavaDungeonTipsPanel : PopupMenuForm
{
    Action? closeCallback;
    DelayButton closeBtn = null!, okBtn = null!;
    Node startText = null!, failText = null!;
    ClockBar countDown = null!, failCountDown = null!;

    static LavaDungeonTaskManager Dungeon => GameManager.Task.LavaDungeonTaskManager;

    // The buttons are wired at each initialisation, since every reset drops them.
    public override void OnInit(object? userData = null)
    {
        Listen(closeBtn, OnClose);
        // Closing comes first, so the start panel opened by the action does not come up over this
        // one. The close button skips the action.
        Listen(okBtn, () =>
        {
            OnClose();
            StartLavaDungeon();
        });
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        countDown.OnReset();
        failCountDown.OnReset();
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        countDown.OnUpdate(elapseSeconds, realElapseSeconds);
        failCountDown.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose() => Close(LavaDungeonTaskManager.TipsProcess);

    public void InitPanel(LavaDungeonTextState type, Action? action)
    {
        closeCallback = action;
        countDown.OnReset();
        failCountDown.OnReset();
        var isFail = type == LavaDungeonTextState.Fail;
        // Clear has no layout of its own: the clocks are stopped and the texts stay as they were.
        if (type == LavaDungeonTextState.Clear)
            return;

        (startText.Active, okBtn.Node.Active, countDown.Node.Active) = (!isFail, !isFail, !isFail);
        (failText.Active, failCountDown.Node.Active) = (isFail, isFail);
        if (isFail)
        {
            failCountDown.CountdownOver += (_, _) => OnRestartReached();
            failCountDown.StartCountdown(Dungeon.RestartTime);
        }
        else
        {
            // The start prompt counts to the next midnight: at 21:30 it shows two and a half
            // hours.
            countDown.StartCountdown(Clock.Now.Date.AddDays(1));
        }
    }

    /// <summary>Runs the close action once.</summary>
    public void StartLavaDungeon()
    {
        // The field is emptied before the call, so a second press finds null and does nothing.
        var action = closeCallback;
        closeCallback = null;
        action?.Invoke();
    }

    void OnRestartReached()
    {
        // The state goes first: leaving Time for Wait redraws the field and zeroes the steps
        // before the start prompt appears.
        Dungeon.ActivityState = LavaDungeonTaskManager.LavaDungeonState.Wait;
        Dungeon.ShowTipPanel(LavaDungeonTextState.Start);
    }

    protected override Node Build() => Kit.Popup("LavaDungeon.Lava Quest", out closeBtn,
        Ui.Group(Kit.Glow(520, new Color(1, 0.55f, 0.2f, 0.8f)), Ui.Icon("lava_entrance", 360).Breathing()).Sized(Kit.PageWidth, 380),
        Kit.Page(
            Kit.Text("LavaDungeon.StartTip", 46).As(out startText),
            Kit.Text("LavaDungeon.FailTip", 46).As(out failText).Hidden(),
            Kit.Countdown(out countDown),
            Kit.Countdown(out failCountDown).Hidden()),
        Kit.Button("Common.OK", Tone.Green, out okBtn, 520))
        .WithFox(FoxClip.Point);
}
