/*
 * Shows the capped streak as a bar out of three beside a chest picture. Build makes the controls,
 * OnInit fills them and binds the tip button, OnReset unbinds it, and OnRelease forgets the chest
 * so that the next OnInit shows it afresh.
 */
namespace Zephan.Events;

/// <summary>The winning streak as the level start menu shows it, in place of the level's targets.</summary>
public sealed class WinningStreakArea : Component
{
    /// <summary>The square that the chest of the streak is fitted into.</summary>
    public const float ChestSize = 150;

    public TextLocalize titleText = null!;
    Sprite chestImage = null!;
    SimpleSlider slider = null!;
    DelayButton tipButton = null!;
    /// <summary>
    /// Key of the chest last shown, which lets OnInit skip a picture that has not changed. While it
    /// is null, OnInit shows the chest whatever the streak.
    /// </summary>
    string? currentChestKey;
    bool isInitComplete;

    /// <summary>
    /// Tied to the tip menu, since the button here opens that form.
    /// </summary>
    public static bool IsAvailable => UIComponent.IsInCatalogue("WinningStreakTipMenu");

    public void OnInit()
    {
        var streak = StreakChests.Streak;
        (slider.TotalNum, slider.CurrentNum) = (StreakChests.Cap, streak);
        tipButton.SetListener(OnTipButtonClick);
        var chest = StreakChests.ChestOf(streak);
        if (chest != currentChestKey)
            chestImage.Show(currentChestKey = chest);
        isInitComplete = true;
    }

    public void OnReset() => tipButton.SetListener(null);

    public void OnRelease() => currentChestKey = null;

    public bool CheckInitComplete() => isInitComplete;

    public void OnTipButtonClick() => Popups.Open("WinningStreakTipMenu");

    protected override Node Build() => Kit.Card(
        Kit.Heading("WinningStreak.Wins in a row", out titleText, 44, width: 600),
        Ui.Row(20,
            Ui.Icon("streakChest1", ChestSize, out chestImage),
            Kit.Bar(out slider, 360, 60, Tone.Amber),
            Kit.PictureButton("icon_info", out tipButton, 96).Named("StreakTip")))
        .Named(nameof(WinningStreakArea));
}
