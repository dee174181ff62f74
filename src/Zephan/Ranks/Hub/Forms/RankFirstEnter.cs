namespace Zephan.Ranks;

/// <summary>
/// The invitation to a ranked event: what it is, the time left, and Play, which leads to the level start menu. It closes
/// itself when the time runs out, and gives back the popup queue's processes on every way out.
/// </summary>
public abstract class RankFirstEnter : PopupMenuForm
{
    const float PictureHeight = 420;

    DelayButton playButton = null!, closeButton = null!;
    ClockBar clock = null!;
    bool isExpired;

    /// <summary>The words of the invitation, and those of its button.</summary>
    protected TextLocalize tipText = null!, buttonText = null!;

    protected abstract string Title { get; }

    protected abstract string Picture { get; }

    /// <summary>The box that the picture fills, keeping its shape.</summary>
    protected virtual Vector2 PictureSize => new(PictureHeight);

    /// <summary>What the invitation says, as it opens.</summary>
    protected abstract string Description { get; }

    /// <summary>What its button says, as it opens.</summary>
    protected virtual string ButtonTerm => "Common.Play";

    /// <summary>When the event's round ends.</summary>
    protected abstract DateTime EndTime { get; }

    /// <summary>The processes of the popup queue that end with this form.</summary>
    protected abstract string[] Processes { get; }

    /// <summary>The ornament that the level start menu shows once, for this event.</summary>
    protected abstract string? OrnamentNode { get; }

    public override void OnInit(object? userData = null)
    {
        Listen(playButton, OnClickPlayButton);
        Listen(closeButton, OnClose);
        tipText.SetTerm(Description);
        buttonText.SetTerm(ButtonTerm);
        AtReset(clock.OnReset);
        isExpired = EndTime <= Clock.Now;
        if (!isExpired)
        {
            clock.CountdownOver += (_, _) => HideNow();
            clock.StartCountdown(EndTime);
        }

        base.OnInit(userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clock.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose() => HideNow();

    /// <summary>An invitation whose time is over shuts itself before anything of it is drawn.</summary>
    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        if (!isExpired)
        {
            base.OnShow(showSuccessAction, userData);
            return;
        }

        UIComponent.Instance.HideBlackBg();
        Hide();
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        base.OnHide(hideSuccessAction, userData);
        foreach (var process in Processes)
            GameManager.Process.EndProcess(process);
    }

    public override void OnReveal()
    {
        UIComponent.Instance.ShowBlackBg(0);
        base.OnReveal();
    }

    protected virtual void OnClickPlayButton()
    {
        if (GameManager.Process.UnregisterAllUnlock())
        {
            HideNow();
            return;
        }

        ToLevelStartMenu();
    }

    /// <summary>Shuts the invitation and opens the level start menu, with the event's ornament.</summary>
    protected void ToLevelStartMenu()
    {
        if (GameManager.Level.CheckIfCompleteAllLevel())
            GameManager.DataNode.SetData("TargetOpenLevelNumber", GameManager.Level.GetRandomLevel());
        if (OrnamentNode is { } ornament)
            GameManager.DataNode.SetData(ornament, true);
        HideNow();
        Popups.Open("LevelStartMenu");
    }

    protected void HideNow()
    {
        if (IsOpen)
            Close();
    }

    protected override Node Build()
    {
        var popup = Kit.Popup(Title, out closeButton,
            Kit.Page(
                Ui.Icon(Picture, PictureSize.Y).Sized(PictureSize.X, PictureSize.Y),
                Kit.Text(Description, out tipText, 42),
                Kit.Countdown(out clock, 320, 84)),
            Kit.Button(ButtonTerm, Tone.Green, out playButton, 520).Named("Play"));
        buttonText = playButton.Caption;
        return popup.WithFox(FoxClip.Cheer);
    }
}
