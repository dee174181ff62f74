/*
 * Lays out the out-of-lives popup and hands its controls to the fields that the rest of the class
 * fills and listens to. All four buttons are built whichever variant is open; RefreshLayout later
 * decides which of the free-life, team and advert buttons show.
 */
namespace Zephan.LevelUI;

public sealed partial class OutOfLifeMenuManager
{
    const float ButtonWidth = 680, ButtonHeight = 148;

    PopupFrame frame = null!;
    Label lifeNumText = null!, freelifeNumText = null!;
    DelayButton coinBuyButton = null!, joinTeamButton = null!, freelifeButton = null!, adsButton = null!;
    ClockBar countdownTimer = null!;

    protected override Node Build()
    {
        var popup = Kit.Popup(out frame, "Life.Out of lives",
            Kit.Page(
                Ui.Icon("Life", 270).Breathing().With(Kit.Number("", out lifeNumText, 120, MaterialPresetName.Btn_Red).Named("Lives")),
                Kit.Text("Life.Next life in", 44),
                Kit.Countdown(out countdownTimer, 320, 84)),
            Ui.Column(12,
                Kit.IconButton("TeamGift", "Life.Join a team", Tone.Blue, out joinTeamButton, ButtonWidth, ButtonHeight),
                Kit.IconButton("Life", "Life.Free lives", Tone.Blue, out freelifeButton, ButtonWidth, ButtonHeight),
                Kit.AdButton("Life.+1 life", out adsButton, ButtonWidth, ButtonHeight),
                Kit.PriceButton("Life.Refill", out coinBuyButton, out var price, ButtonWidth, ButtonHeight)));
        price.Text = $"{RefillPrice}";
        // The badge hangs on the icon inside the button, found by its picture name "Life".
        // Changing the picture passed to that button means changing this lookup too.
        freelifeButton.Node.Find("Life")!.Add(Kit.Number("", out freelifeNumText, 42, MaterialPresetName.Btn_Red));
        return popup.WithFox(FoxClip.Worry);
    }
}
