/*
 * Builds the node tree of the lucky wheel's form and fills the fields that the rest of the class
 * works on. Build lays out the wheel, the three spin buttons and the prompt box, takes the gift
 * row from Gift, and then binds the click handlers. The places given to the spin buttons are
 * starting ones: RefreshLayout later decides which of them show and where.
 */
namespace Zephan.Events;

partial class NormalTurntable
{
    const float ButtonOffset = 268, ButtonWidth = 476;

    DelayButton coinSpinButton = null!, adsSpinButton = null!, freeButton = null!, closeButton = null!, giftButton = null!,
        luxuryEntranceBtn = null!;
    Label coinCostText = null!, countdownLabel = null!;
    Node adsText = null!, loadingText = null!, countdownText = null!, giftGetTick = null!;
    CountdownTimer countdownTimer = null!;
    SimpleSlider slider = null!;
    ItemPromptBox itemPromptBox = null!;

    protected override Node Build()
    {
        var adButton = Kit.AdButton("Turntable.Watch", out adsSpinButton, ButtonWidth).Named("Advert").At(-ButtonOffset, 0);
        // These two share the button with its own face. The cooldown and advert code switches the
        // three so that one shows at a time.
        adsSpinButton.Body!.Add(new Node("Faces",
            Kit.Heading("Turntable.Loading", 40).Sized(300, 60).At(40, 0).As(out loadingText).Hidden(),
            Kit.Number("", out countdownLabel, 44).At(40, 0).As(out countdownText).Hidden()).Stretched());
        adsText = adsSpinButton.Body.Find("Face")!;
        // Has to follow the faces above, which assign both the label that the timer writes to and
        // the node that carries it.
        countdownText.Having(countdownTimer = new CountdownTimer { TimeText = countdownLabel });

        var form = Kit.Form(
            Ui.View(out coinBar).Pinned(Anchor.TopLeft, 220, -110),
            Kit.CloseButton(out closeButton).Pinned(Anchor.TopRight, -90, -300),
            new Node("Wheel",
                Kit.Ribbon("Turntable.Lucky Spin", "banner3").At(0, 560),
                Gift().At(-190, 455),
                Kit.PictureButton("turntable_luxury_icon", out luxuryEntranceBtn, 150).Named("Luxury").At(380, 455).Breathing(),
                Create(wheel = new TurntableWheel(isLuxury: false)).Node.At(0, -20),
                Kit.PriceButton("Turntable.Spin", out coinSpinButton, out coinCostText, ButtonWidth).Named("Coins").At(ButtonOffset, -520),
                adButton.At(-ButtonOffset, -520),
                Kit.Button("Common.Free", Tone.Green, out freeButton, ButtonWidth).At(0, -520).Hidden()).Sized(1080, 1300),
            Ui.View(out itemPromptBox));
        // The button fields are filled while the form's arguments are evaluated, so binding any
        // earlier would meet null.
        closeButton.OnInit(OnClose);
        coinSpinButton.OnInit(OnCoinSpinButtonClick);
        adsSpinButton.OnInit(OnAdsSpinButtonClick);
        freeButton.OnInit(OnFreeSpinButtonClick);
        giftButton.OnInit(OnGiftButtonClick);
        luxuryEntranceBtn.OnInit(OnLuxuryEntranceBtnClick);
        return form;
    }

    /// <summary>
    /// The gift and its tick share one group of fixed size; OnInit and DailyGift swap them once the
    /// gift is earned.
    /// </summary>
    Node Gift() => Ui.Row(12,
        Kit.Bar(out slider, 440, 56, Tone.Amber),
        Ui.Group(
            Kit.PictureButton("turntable_gift", out giftButton, 130).Named("Gift"),
            Ui.Icon("icon_check", 90).As(out giftGetTick).Hidden()).Sized(130, 130));
}
