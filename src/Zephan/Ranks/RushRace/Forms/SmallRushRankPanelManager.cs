/*
 * Builds one card for a race row and fills it from whatever row it is given, own or opponent's.
 * Build creates both variants of the card and of the medal and hands the nodes to the fields;
 * Oninit then only switches between them and writes the texts. Build must therefore have run
 * before Oninit is called.
 */
namespace Zephan.Ranks;

/// <summary>One compact row of the rush race in the level start menu's banner: the place, a short name and the score.</summary>
public sealed class SmallRushRankPanelManager : Component
{
    const int ShortName = 5;
    static readonly Color OpponentInk = new(146 / 255f, 75 / 255f, 38 / 255f);

    Label dropNum = null!, rankNum = null!;
    NamePanelManager namePanel = null!;
    Node selfObject = null!, otherObject = null!, firstMedal = null!, otherMedal = null!, selfPill = null!;

    public void Oninit(RushRankDataBase rankData)
    {
        var isSelf = rankData.IsSelf();
        (selfObject.Active, otherObject.Active, selfPill.Active) = (isSelf, !isSelf, isSelf);
        namePanel.OnInit(rankData.UserName, rankData.IsZephanPassActivated, ShortName);
        // The number is written for each place, the first included. Rank 1 shows the champion
        // icon; any other value, even the 0 of a row without a place, shows the round one.
        rankNum.Text = $"{rankData.Rank}";
        (firstMedal.Active, otherMedal.Active) = (rankData.Rank == 1, rankData.Rank != 1);
        dropNum.Text = $"{rankData.Score}";
        // Set for both cases, so filling the card again with another kind of row leaves no old
        // colour behind.
        dropNum.Color = isSelf ? Color.White : OpponentInk;
    }

    protected override Node Build() => Ui.Group(
        Ui.Picture("card_gold").Sized(168, 200).As(out selfObject),
        Ui.Picture("card").Sized(168, 200).As(out otherObject),
        Ui.Icon("PersonRankAtlas[Leaderboard_champion]", 64).At(0, 62).As(out firstMedal),
        Ui.Picture("round_blue").Sized(60, 60).At(0, 62).As(out otherMedal),
        Kit.Number("", out rankNum, 34).At(0, 62).Sized(56, 50),
        Kit.PlayerName(out namePanel, 150, 30).At(0, 4),
        Ui.Picture("pill").Sized(150, 52).At(0, -56).With(
            Ui.Picture("pill_dark").Stretched().As(out selfPill),
            Ui.Icon("DropTaskIcon", 44).Pinned(Anchor.Left, 4, 0),
            Kit.Plain("", out dropNum, 32).Stretched(new Insets(46, 2, 8, 6)))).Sized(168, 200);
}
