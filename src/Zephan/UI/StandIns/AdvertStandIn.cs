/*
 * Counts an advert down and tells closed whether it was watched to the end. OnCreated wires the
 * buttons and starts CountDown, which sets isWatched and reveals the done button, while OnFrame
 * circles the balls. Dial, seconds and balls all run on real time, so they keep in step.
 */
namespace Zephan.UI;

/// <summary>The one advert of every local network: the fox juggles while a few seconds count down.</summary>
public sealed partial class AdvertStandIn(AdKind kind, bool canCloseEarly, AdSettings settings, Action<bool> closed) : StandIn
{
    const int Seconds = 3;

    bool isWatched;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Reads isWatched when the callback runs, not when the button is wired, so it gives true
        // only once CountDown has finished.
        closeButton.OnInit(() => Close(() => closed(isWatched)));
        closeButton.Node.Active = canCloseEarly;
        doneButton.OnInit(() => Close(() => closed(true)));
        if (!settings.Muted)
            GameManager.Sound.PlayUISound("SFX_advert");
        StartRoutine(CountDown());
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < balls.Length; i++)
        {
            // With eight balls the spacing is 45 degrees.
            var heading = Maths.Heading(-140 * Time.RealElapsed + i * 360f / balls.Length);
            balls[i].Position = heading * JugglingRing;
        }
    }

    IEnumerator<Wait> CountDown()
    {
        ring.FillTo(0, Seconds).Eased(Ease.Linear).InRealTime();
        for (var left = Seconds; left > 0; left--)
        {
            secondsText.Text = $"{left}";
            yield return Wait.RealSeconds(1);
        }

        (isWatched, waiting.Active, doneButton.Node.Active, closeButton.Node.Active) = (true, false, true, true);
        doneButton.Node.PunchScale(new Vector2(0.12f), 0.4f).InRealTime();
    }
}
