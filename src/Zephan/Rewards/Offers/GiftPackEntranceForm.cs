/*
 * Shows the map button of one season and hides it when the season's time is up. Build puts two
 * tags on the same spot, one for the sale and one for the countdown. OnInit starts the timer and
 * the hop, and OnUpdate drives the timer and chooses the tag.
 */
namespace Zephan.Rewards;

/// <summary>The hopping button of a season. On its last day it shows the time that is left.</summary>
public sealed class GiftPackEntranceForm(Season season) : OfferEntrance
{
    const float HopHeight = 15, HopSeconds = 0.15f, RestHeight = 4;

    CountdownTimer timer = null!;
    Node idleBody = null!, banner = null!, discountText = null!;

    /// <summary>
    /// The base class reads this at the tap, so a player who has bought something in the meantime
    /// gets the pack and not the sale.
    /// </summary>
    protected override string OfferForm => season.OfferForm;

    public override void OnInit(object? userData = null)
    {
        timer.OnReset();
        timer.CountdownOver += (_, _) => Hide();
        timer.StartCountdown(season.GiftPackEndTime);
        ShowEntranceIdleAnim();
    }

    // An entrance that comes too late still reports its show, and its timer hides it in the next frame.
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // With 26 hours left Days is 1 and the sale tag shows; with 23 hours it is 0 and the
        // countdown takes over.
        banner.Active = timer.LeftTime.Days <= 0;
        discountText.Active = !banner.Active;
        timer.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        timer.OnReset();
        // The hop is looped and does not end by itself.
        idleBody.KillTweens();
        base.OnReset();
    }

    protected override Node Build() => Entrance(season.Skin.Tone,
            Ui.Icon($"season_icon_{season.Name}", 124).As(out idleBody),
            Tag(Kit.Text("Shop.Sale", 32)).As(out discountText),
            Tag(Kit.Plain("", out var time, 30)).Hidden().As(out banner))
        .Having(timer = new CountdownTimer { TimeText = time });

    void ShowEntranceIdleAnim()
    {
        idleBody.KillTweens();
        // A hop that was cut short can leave the icon stretched or raised, so the loop starts from
        // the resting pose.
        idleBody.At(0, RestHeight).Scaled(1);
        // One round rises from 4 to 19, drops back with a squash, regains its shape and waits a
        // second.
        new Sequence()
            .Append(idleBody.MoveYTo(RestHeight + HopHeight, HopSeconds))
            .Join(idleBody.ScaleTo(new Vector2(0.93f, 1.07f), HopSeconds))
            .Append(idleBody.MoveYTo(RestHeight, HopSeconds).Eased(Ease.InQuad))
            .Join(idleBody.ScaleTo(new Vector2(1.07f, 0.93f), HopSeconds).Eased(Ease.InQuad).Delayed(0.05f))
            .Append(idleBody.ScaleTo(1, HopSeconds))
            .Wait(1)
            .Looped().For(idleBody);
    }
}
