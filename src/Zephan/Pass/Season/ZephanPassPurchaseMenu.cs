/*
 * Offers the pass on a fixed page of ticket, perks and price. The buttons are wired and the sale
 * is made by ZephanPassOffer, which needs the buyButton and closeButton that Build fills; this
 * class only adds a step after the purchase.
 */
namespace Zephan.Pass;

/// <summary>The plain offer of the pass: its ticket, its perks and its price.</summary>
public sealed class ZephanPassPurchaseMenu : ZephanPassOffer
{
    const int PersonRaceLevel = 15;

    Node purchaseArea = null!;

    protected override void OnBought()
    {
        // The base activates the pass first, so the race data below is sent with the pass already
        // active.
        base.OnBought();
        // The person race shows pass holders with their mark.
        if (GameManager.PlayerData.HasKey("PersonRankSerialNumber") && GameManager.PlayerData.NowLevel >= PersonRaceLevel)
            PersonRankModel.Instance.SyncPlayerData(PersonRankModel.Instance.LocalPlayerData.MedalCount, null);
    }

    protected override Node Build() =>
        Kit.Popup("ZephanPass.Zephan Pass", out closeButton,
            Ui.Group(
                Kit.Rays(560).Tinted(Palette.Gold),
                Ui.Icon("zp_ticket", 400).At(0, 10).Breathing()).Sized(Kit.PageWidth, 330),
            Kit.Page(
                Kit.Text("ZephanPass.Get a second reward at every stage, all season long!", 46),
                Kit.Row(Kit.Item(TotalItemType.GoldenName, 1, 150), Kit.Item(TotalItemType.Life, 8, 150), Kit.Item(TotalItemType.TeamGift, 1, 150)),
                Kit.Text("ZephanPass.A golden name, 8 lives and a gift for your team!", 40)).As(out purchaseArea),
            Kit.Button("Common.Buy", Tone.Green, out buyButton, 520).Named("Buy"))
        .WithFox(FoxClip.Cheer);
}
