/*
 * Builds the card of one pack from its type: colour, icon, heading, goods, clock and the buy
 * button. The buy button and the check mark lie at the same spot, since OnInit shows just one of
 * them.
 */
namespace Zephan.Ranks;

public sealed partial class TeamRankPackagePanel
{
    const float Width = 816, Height = 400;

    DelayButton infoButton = null!, purchaseButton = null!;
    ClockBar clock = null!;
    Sprite badge = null!;
    Node boughtMark = null!;

    /// <summary>
    /// Basic and any unlisted type get the green card. As this method takes the name Tone, the
    /// tones of buttons are written UI.Tone in this class.
    /// </summary>
    static string Tone(TeamRankPackageType type) => type switch
    {
        TeamRankPackageType.Premium => "card_gold",
        TeamRankPackageType.Advanced => "card_blue",
        _ => "card_green",
    };

    protected override Node Build() => Ui.Picture(Tone(packType)).Sized(Width, Height).With(
        Ui.Icon($"team_pack_{packType.ToString().ToLowerInvariant()}", 240).At(-262, 40),
        Ui.Icon(null, 76, out badge).At(-180, 130),
        Kit.Heading($"Team.{packType} Pack", 50, MaterialPresetName.Title_Blue, 440).At(140, 160),
        Contents().At(140, 14),
        Kit.PictureButton("icon_info", out infoButton, 90).Named("Info").At(-360, 150),
        Kit.Countdown(out clock, 300, 66).At(-250, -130),
        Kit.Button("Common.Buy", UI.Tone.Green, out purchaseButton, 340, 120).Named("Purchase").At(200, -122),
        Ui.Icon("icon_check", 110).At(200, -122).As(out boughtMark));

    /// <summary>
    /// Splits the goods into two rows, the four kinds of props below and everything else above,
    /// each in the order that PackageContents gives.
    /// </summary>
    Node Contents()
    {
        var goods = TeamRankManager.PackageContents(packType).ToList();
        return Ui.Column(2,
            Ui.Row(4, [.. goods.Where(item => !IsProp(item.Type)).Select(item => Kit.Item(item.Type, item.Num, 88))]),
            Ui.Row(4, [.. goods.Where(item => IsProp(item.Type)).Select(item => Kit.Item(item.Type, item.Num, 88))]));

        static bool IsProp(TotalItemType type) => type is TotalItemType.Bomb or TotalItemType.Straight_Punch
            or TotalItemType.Wild_Card or TotalItemType.Transverse_Elimination;
    }
}
