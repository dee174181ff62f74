/*
 * Shows the announcement with a countdown to the event's end. OnInit wires the buttons and starts
 * the clock, OnUpdate drives it and OnReset stops it from carrying over to the next opening. Both
 * buttons lead to OnClose, which may queue the entrance guide before it closes the form.
 */
namespace Zephan.Events;

/// <summary>Announces the balloon rise once; closed from the popup queue, it hands over to a guide to the entrance.</summary>
public sealed class BalloonRiseStartMenu : PopupMenuForm
{
    public const string Process = "AutoShowBalloonRiseStartMenu", GuideProcess = "AutoShowBalloonRiseStartGuide";

    DelayButton playButton = null!, closeButton = null!;
    ClockBar clockBar = null!;

    public override void OnInit(object? userData = null)
    {
        Listen(playButton, OnClose);
        Listen(closeButton, OnClose);
        clockBar.OnReset();
        // Once the end has passed there is nothing to count down, so the clock goes straight to
        // its finished look.
        if (Clock.Now > GameManager.BalloonRise.EndTime)
            clockBar.SetFinishState();
        else
            clockBar.StartCountdown(GameManager.BalloonRise.EndTime);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        clockBar.OnReset();
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose()
    {
        // The guide follows only when the queue itself opened this menu; opened any other way, it
        // closes without one. Registering comes before Close, while this process is still the
        // current one to register after.
        if (GameManager.Process.CurrentProcessName == Process)
            GameManager.Process.RegisterAfter(Process, GuideProcess, EntranceGuide.PointAtBalloonRise);
        Close(Process);
    }

    protected override Node Build() => Kit.Popup("BalloonRise.Balloon Rise", out closeButton,
        Ui.Group(Kit.Glow(560, Palette.Cream), Ui.Icon("balloon_entrance", 380).Breathing()).Sized(Kit.PageWidth, 400),
        Kit.Page(Kit.Text("BalloonRise.StartDescribe", 44), Kit.Countdown(out clockBar)),
        Kit.Button("PersonRace.Play", Tone.Green, out playButton, 520))
        .WithFox(FoxClip.Cheer);
}
