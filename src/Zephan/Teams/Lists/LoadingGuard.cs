namespace Zephan.Teams;

/// <summary>
/// The modal spinner over a team request: it opens at once, and goes when the answer comes, whichever of the two
/// arrives first, or after a number of frames, when the form's own time-out action follows.
/// </summary>
public sealed class LoadingGuard
{
    /// <summary>Frames that the spinner waits for an answer.</summary>
    public const int TimeoutFrames = 500;

    UIForm? loadingForm;
    int timeout = -1, serial;
    Action? onTimeout;

    /// <summary>The answer has come.</summary>
    public bool IsSet { get; private set; }

    public bool IsWaiting => !IsSet && serial > 0 && (loadingForm is not null || timeout != 0);

    /// <summary>Shows the spinner; start the request right after, without waiting for it.</summary>
    public void Begin(Action? onTimeout = null, Action? onAnswerFirst = null)
    {
        Reset();
        this.onTimeout = onTimeout;
        var mine = ++serial;
        UIComponent.Instance.ShowUIForm("LoadingMenu", UIGroups.Popup, form =>
        {
            if (mine != serial)
            {
                UIComponent.Instance.HideUIForm(form);
                return;
            }

            loadingForm = form;
            timeout = TimeoutFrames;
            if (!IsSet)
                return;
            End();
            onAnswerFirst?.Invoke();
        });
    }

    /// <summary>The answer came: the spinner goes, now or as soon as it is there.</summary>
    public void Done()
    {
        IsSet = true;
        End();
    }

    /// <summary>The spinner goes at the next frame, without an answer and without the time-out action.</summary>
    public void HideSoon()
    {
        onTimeout = null;
        timeout = 0;
    }

    public void Update()
    {
        if (timeout > 0)
            timeout--;
        if (timeout != 0)
            return;
        var action = onTimeout;
        End();
        action?.Invoke();
    }

    public void Reset()
    {
        serial++;
        End();
        IsSet = false;
    }

    void End()
    {
        (timeout, onTimeout) = (-1, null);
        if (loadingForm is { IsOpen: true } form)
            UIComponent.Instance.HideUIForm(form);
        loadingForm = null;
    }
}
