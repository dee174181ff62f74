/*
 * Runs the start-up splash. OnShow brings in the logo and the bar, OnUpdate moves the bar towards
 * the value given to SetTargetValue, and OnHide fills it and plays the exit. The two Logo
 * properties and CheckSliderAnimComplete let a caller follow these stages.
 */
namespace Zephan.UI;

/// <summary>The splash: the logo bounces in, and a bar follows the progress of the start-up.</summary>
public sealed partial class SplashLoadingMenuManager : UIForm
{
    public const string AssetName = "SplashLoadingMenu";

    // The bar closes a share of the remaining distance in each frame, but never crawls and never looks empty.
    const float CatchUpRate = 5, LeastStep = 0.005f, LeastValue = 0.045f;
    const float BeatSeconds = 0.2f, LeaveSeconds = 0.4f, LogoExitHeight = 1.55f;

    bool logoStartShowAnim;
    float waitTime = 0.5f, targetValue, progress;

    public bool LogoShowAnimComplete { get; private set; }
    public bool LogoHideAnimComplete { get; private set; }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        logoStartShowAnim = true;
        ShowProgress(LeastValue);
        new Sequence()
            .Append(logo.ScaleTo(1.1f, BeatSeconds).Eased(Ease.OutCubic))
            .Append(logo.ScaleTo(0.95f, BeatSeconds).Eased(Ease.InCubic))
            .Append(logo.ScaleTo(1, BeatSeconds).Eased(Ease.OutCubic))
            .For(logo);
        loadingCanvas.FadeTo(1, BeatSeconds);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The countdown runs only after OnShow, because the first test short-circuits. It, and not
        // the end of the bounce, sets LogoShowAnimComplete.
        if (!logoStartShowAnim || (waitTime -= elapseSeconds) > 0)
            return;

        LogoShowAnimComplete = true;
        if (CheckSliderAnimComplete())
            return;

        // At progress 0.2, target 1 and a frame of 0.02 s the step is 0.1 * 0.8 = 0.08. Capping
        // the factor at 1 keeps a long frame from overshooting.
        var step = MathF.Min(elapseSeconds * CatchUpRate, 1) * (targetValue - progress);
        ShowProgress(MathF.Min(progress + MathF.Max(step, LeastStep), 1));
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        ShowProgress(1);
        logo.MoveYTo(LogoExitHeight, LeaveSeconds, Space.World);
        loadingCanvas.FadeTo(0, BeatSeconds);
        scenery.FadeTo(0, LeaveSeconds);
        // The base call waits until the exit animations have had their time, and only then is the
        // node switched off.
        GameManager.Task.AddDelayTriggerTask(LeaveSeconds, clearTrigger: true, endAction: () =>
        {
            (LogoHideAnimComplete, Node.Active) = (true, false);
            base.OnHide(hideSuccessAction, userData);
        });
    }

    public override void OnRelease()
    {
        logo.KillTweens();
        loadingCanvas.KillTweens();
        base.OnRelease();
    }

    /// <summary>
    /// The target only rises: a value that is not above it is logged and ignored, and one above 1
    /// counts as 1.
    /// </summary>
    public void SetTargetValue(float value)
    {
        if (value > targetValue)
            targetValue = MathF.Min(value, 1);
        else
            Log.Error("invalid target value");
    }

    /// <summary>
    /// Also true before a first target is set, since both values start at 0.
    /// </summary>
    public bool CheckSliderAnimComplete() => progress >= targetValue;

    public void SetLoadingText(string text) => loadingText.SetParameterValue("Process", text, true);

    void ShowProgress(float value)
    {
        progress = value;
        barFill.AnchorMax = new Vector2(value, 1);
        // The cast drops the fraction, so the least value of 0.045 reads as 4.
        SetLoadingText($"{(int)(value * 100)}");
    }
}
