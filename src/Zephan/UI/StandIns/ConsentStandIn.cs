/*
 * Puts the privacy question with two buttons and passes the choice on through Close: false for
 * refusing, true for agreeing. The answer is only reported, so keeping it is left to the caller.
 */
namespace Zephan.UI;

/// <summary>Asks whether adverts may be personalised.</summary>
public sealed class ConsentStandIn(Action<bool> answered) : StandIn
{
    protected override Node BuildSheet()
    {
        var popup = Kit.Popup("Ads.Privacy",
            Kit.Page(Ui.Icon("icon_shield", 220), Kit.Text("Ads.ConsentQuestion", 46)),
            Kit.Row(
                Kit.Button("Ads.Refuse", Tone.Amber, out var refuseButton),
                Kit.Button("Ads.Agree", Tone.Green, out var agreeButton))).WithFox();
        refuseButton.OnInit(() => Close(() => answered(false)));
        agreeButton.OnInit(() => Close(() => answered(true)));
        return popup;
    }
}
