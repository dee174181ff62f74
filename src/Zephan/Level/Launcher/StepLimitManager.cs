/*
 * Writes the number of moves left and lets it pulse towards red when few remain. The text comes
 * from the level's CurrentStepLimit or from a count given to PunchText, and Show follows each new
 * text with RefreshWarning, which starts or ends the pulse. The tween is kept in one field, null
 * while there is no warning.
 */
namespace Zephan.Level;

/// <summary>Shows the moves left, in the middle of the launcher's ring. It never changes them.</summary>
public sealed class StepLimitManager : Component
{
    /// <summary>From here down the number pulses.</summary>
    public const int FewMoves = 5;

    const float PulseSeconds = 0.5f, PunchSeconds = 0.25f, CallbackDelay = 0.35f;
    static readonly Color Alarm = new(1, 0.15f, 0.15f);

    Label stepLimitText = null!;
    Node punched = null!, decImage = null!;
    Tween? pulse;

    static int Moves => GameManager.Level.CurrentStepLimit;

    public void OnInit() => (stepLimitText.Text, decImage.Active) = ($"{Moves}", false);

    public void OnRefresh() => Show($"{Moves}");

    public void OnReset() => HideLowStepLimitWarning();

    public void RefreshWarning()
    {
        if (Moves > FewMoves || GameManager.Level.CheckGameWin())
            HideLowStepLimitWarning();
        else
            ShowLowStepLimitWarning();
    }

    /// <param name="content">A count that runs ahead of the stored moves; empty for those.</param>
    public void PunchText(string? content = null, Action? callback = null)
    {
        // The warning goes by the stored moves even when the text runs ahead: showing 5 with 6
        // stored starts no pulse yet.
        Show(string.IsNullOrEmpty(content) ? $"{Moves}" : content);
        punched.KillTweens();
        // Scale goes back to 1 first, or punches in quick succession would start from a
        // half-swollen number.
        punched.Scaled(1).PunchScale(new Vector2(0.4f), PunchSeconds, vibrato: 1);
        if (callback is not null)
            GameManager.Task.AddDelayTriggerTask(CallbackDelay, callback);
    }

    public void ShowDecImage()
    {
        // The last run left the picture faded and 120 higher, so its place and alpha are set back
        // before it plays again.
        decImage.KillTweens();
        (decImage.Position, decImage.Alpha, decImage.Active) = (default, 1, true);
        decImage.FadeTo(0, 0.5f).Delayed(0.5f);
        decImage.MoveYTo(120, 1);
    }

    protected override Node Build() => Ui.Group(
        Ui.Group(Kit.Number("", out stepLimitText, 80).Named("Moves")).At(0, -4).As(out punched),
        Ui.Picture("moves_minus_one").As(out decImage).Sorted(SortLayer.UI, 12).Hidden());

    void Show(string text)
    {
        stepLimitText.Text = text;
        RefreshWarning();
    }

    void ShowLowStepLimitWarning()
    {
        // A pulse that is already running is kept, so a refresh does not make it jump back to its
        // start.
        pulse ??= Tween.Value(0, 1, PulseSeconds, swell =>
            {
                stepLimitText.Node.Scale = new Vector2(float.Lerp(0.8f, 1.2f, swell));
                stepLimitText.Tint = Color.Lerp(Color.White, Alarm, swell);
            })
            .Eased(Ease.OutSine).Looped(yoyo: true).For(stepLimitText);
    }

    void HideLowStepLimitWarning()
    {
        // Killing the tween leaves the number at whatever size and tint it had reached, so both
        // are put back.
        pulse?.Kill();
        (pulse, stepLimitText.Node.Scale, stepLimitText.Tint) = (null, Vector2.One, Color.White);
    }
}
