/*
 * Sells one product of a season, its pack or its sale, under a clock that runs to the season's
 * end. The base class handles price, purchase and presentation. The clock is started in OnInit,
 * driven by OnUpdate and reset in OnReset.
 */
namespace Zephan.Rewards;

/// <summary>The pack or the sale of a season. It closes when the season ends.</summary>
public sealed class GiftPackMenuForm(Season season, ProductNameType product) : OfferForm("AutoShowGiftPack")
{
    const int SalePercent = 80, PackPercent = 70;

    ClockBar clockBar = null!;

    public override ProductNameType ProductType => product;

    public override void OnInit(object? userData = null)
    {
        // Time running out takes the same way as the close button, so the queued process is passed
        // on to Close here too.
        clockBar.CountdownOver += (_, _) => OnClose();
        clockBar.StartCountdown(season.GiftPackEndTime);
        base.OnInit(userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);

        // A purchase that is under way is not cut short.
        if (UIGroup?.CurrentUIForm == this)
            clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        clockBar.OnReset();
        base.OnReset();
    }

    protected override Node Build()
    {
        var popup = Kit.Popup(out var frame, $"Season.{season.Name}",
            Ui.Picture($"season_{season.Name}").With(
                Kit.Sparkles(700, 400),
                Seal(out _, product == season.Sale ? SalePercent : PackPercent).Pinned(Anchor.TopLeft, 60, -70),
                Kit.Countdown(out clockBar).Pinned(Anchor.Bottom, 0, 14)),
            Contents(),
            BuyButton());
        frame.SetSkin(season.Skin);
        // The frame makes the close button, but the base class sets its listener through this
        // field, so it must be filled before OnInit.
        closeButton = frame.CloseButton;
        return popup;
    }
}
