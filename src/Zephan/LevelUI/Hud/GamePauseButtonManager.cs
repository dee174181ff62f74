namespace Zephan.LevelUI;

/// <summary>The button of the top panel that opens the pause menu.</summary>
public sealed class GamePauseButtonManager : UIForm
{
    DelayButton pauseButton = null!;

    public override string Name => "GamePauseButton";

    public override void OnInit(object? userData = null) => Listen(pauseButton, OnButtonClick);

    public override void OnPause() => pauseButton.Interactable = false;

    public override void OnResume() => pauseButton.Interactable = true;

    public override void OnCover() => OnPause();

    public override void OnReveal() => OnResume();

    public void OnButtonClick()
    {
        // As with the back key: while a popup is on its way, such as the pause menu that the back key asked for, it waits.
        if (UIComponent.Instance.CheckHasUIFormLoading())
            return;

        OnPause();
        Popups.Open("GamePauseMenu", _ => OnResume(), OnResume);
    }

    protected override Node Build() => Ui.Group(Kit.SquareButton("icon_pause", Tone.Amber, out pauseButton, 106).Named("Pause"));
}
