/*
 * Lays out the pack notice: card, pack icon, team badge, buyer and countdown on the left, the
 * claim side on the right. Build makes the nodes for buyer, claimer and claimed together and hands
 * them to the fields; SetPanel later chooses which of them show. The pack type, fixed at
 * construction, decides the card, the icon and the minutes.
 */
namespace Zephan.Ranks;

public sealed partial class TeamRankPackageMessagePanel
{
    const float Width = 1000, BubbleWidth = 960;

    Node bubble = null!, lifeTime = null!, claimedTick = null!, claimedObject = null!, giftTip = null!, giftObject = null!, flyLife = null!;
    NamePanelManager userName = null!;
    DelayButton claimButton = null!;
    ClockBar clock = null!;
    Sprite badge = null!;
    TextLocalize claimedText = null!;

    /// <summary>
    /// Basic and any type not listed take the green card.
    /// </summary>
    string Card => packType switch
    {
        TeamRankPackageType.Premium => "card_gold",
        TeamRankPackageType.Advanced => "card_blue",
        _ => "card_green",
    };

    protected override Node Build()
    {
        // Basic reads 15m and Premium 60m, from the same method that sets the claimed amount, so
        // text and reward agree.
        var lives = $"{ClaimMinutes(packType)}m";
        // The icon's name is built from the enum member's, Premium giving team_pack_premium, so
        // renaming a member changes the picture asked for.
        return new Node("PackRow").Sized(Width, TeamRankPackageScrollColumn.RowHeight).With(
            new Node("Bubble",
                Ui.Picture(Card).Stretched(),
                Ui.Icon($"team_pack_{packType.ToString().ToLowerInvariant()}", 170).Pinned(Anchor.Left, 100, 6),
                Ui.Icon(null, 64, out badge).Pinned(Anchor.Left, 170, -54),
                Ui.Column(2,
                    Kit.PlayerName(out userName, 380, 40),
                    Kit.Text($"Team.bought the {packType} Pack!", 34, 400).Aligned(Anchor.Left),
                    Kit.Countdown(out clock, 260, 60)).Pivoted(Anchor.Left).Pinned(Anchor.Left, 200, 0),
                Ui.Column(4,
                    Lives(lives, 40).As(out giftObject),
                    Lives(lives, 40).As(out lifeTime),
                    Kit.Text("Team.Each teammate may claim", 30, 300).As(out giftTip),
                    Kit.Button("Team.Claim", Tone.Green, out claimButton, 230, 100).Named("Claim"),
                    Ui.Row(6, Ui.Icon("icon_check", 64).As(out claimedTick), Kit.Text("", out claimedText, 30, 360)).As(out claimedObject))
                    .Pinned(Anchor.Right, -190, 0),
                Ui.Icon("InfiniteLife", 90).Pinned(Anchor.Right, -150, -30).Hidden().As(out flyLife))
                .Sized(BubbleWidth, TeamRankPackageScrollColumn.RowHeight - 30).As(out bubble));
    }

    static Node Lives(string time, float size) => Ui.Row(6, Ui.Icon("InfiniteLife", size * 1.4f), Kit.Plain(time, out _, size));
}
