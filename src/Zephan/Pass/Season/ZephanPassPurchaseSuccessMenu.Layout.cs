/*
 * Builds the celebration's node tree and fills the fields that its animations move. The ticket and
 * texts are plain nodes, while the three perks are fly rewards that OnInit fills and the closing
 * animation sends off.
 */
namespace Zephan.Pass;

public sealed partial class ZephanPassPurchaseSuccessMenu
{
    const float PerkGap = 286, PerkY = 75;

    Node title = null!, zephanPassTicket = null!, zephanPassTicketText = null!, increaseLifeLimitText = null!;
    DelayButton comfirmButton = null!, closeButton = null!;
    FlyReward[] flyRewards = [];

    protected override Node Build()
    {
        var golden = Ui.View(out DefaultFlyReward goldenName);
        var lives = Ui.View(out IncreaseLifeLimitFlyReward lifeLimit);
        var gift = Ui.View(out ZephanPassTeamFlyReward teamGift);
        // The order is a contract: OnInit pairs these with its perks by position, and
        // ShowRewardGetAnim takes 0 as the golden name, 1 as the lives and 2 as the gift.
        flyRewards = [goldenName, lifeLimit, teamGift];
        return Kit.Form(
            Kit.Ribbon("ZephanPass.The Zephan Pass is active!", "banner3").At(0, 640).As(out title),
            Ui.Group(Kit.Rays(760).Tinted(Palette.Gold), Ui.Icon("zp_ticket", 560)).At(0, 330).As(out zephanPassTicket),
            Kit.Heading("ZephanPass.Zephan Pass", 70, MaterialPresetName.Pass_Yellow).At(0, 80).As(out zephanPassTicketText),
            Ui.Group(golden.At(-PerkGap, PerkY), lives.At(0, PerkY), gift.At(PerkGap, PerkY)).At(0, -230),
            Kit.Heading("ZephanPass.You can now keep up to 8 lives!", 52).At(0, -460).As(out increaseLifeLimitText),
            Kit.Button("Common.Claim", Tone.Green, out comfirmButton, 480).At(0, -640),
            Kit.CloseButton(out closeButton).Pinned(Anchor.TopRight, -60, -260));
    }
}
