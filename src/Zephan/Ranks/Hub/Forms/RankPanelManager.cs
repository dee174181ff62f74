/*
 * Fills a row from a RankRowLook, and supplies the face and the chests that the base class sets
 * into its card. The base's Build calls Face and Reward, which assign the fields here, so
 * Initialize needs a built row.
 */
namespace Zephan.Ranks;

/// <summary>A player's row of the league, the person race or the rush race: the chest of its place, whose tap shows what it holds.</summary>
public sealed class RankPanelManager(bool isOwn) : RankRowView(isOwn)
{
    Sprite chest = null!;
    Node headFrame = null!, chestNode = null!, secondChest = null!;
    PlayerHeadIconManager headIcon = null!;

    public RankPanelManager() : this(false) { }

    protected override string CountIcon => "PersonRaceTaskIcon";

    public void Initialize(RankRowLook look, Action<int, Vector2>? showRewards)
    {
        // Medals.Of decides whether medal or number shows; the look's own picture then only
        // replaces the medal's.
        ShowPlace(look.Place, look.Medal is not null);
        if (look.Medal is { } picture)
            medal.Show(picture);

        headFrame.Active = look.HeadIcon is not null;
        if (look.HeadIcon is { } icon)
            headIcon.Init(icon);
        ShowName(look.Name, look.IsVip);
        countIcon.Show(look.CountIcon);
        ShowCount(look.Count);

        // Rows are pooled, so the former place's tap is cleared before the early return below.
        OnRewardTap(null);
        OnRowTap(null);
        reward.Active = look.Chest is not null || look.HasSecondChest;
        (chestNode.Active, secondChest.Active) = (look.Chest is not null, look.HasSecondChest);
        if (look.Chest is not { } picturedChest)
            return;

        chest.Show(picturedChest);
        // The position is read at the tap, after any scrolling.
        if (showRewards is not null)
            OnRewardTap(() => showRewards(look.Place, reward.WorldPosition));
    }

    protected override Node Face() => Ui.Picture("round_blue").Sized(112, 112).As(out headFrame).With(Ui.View(out headIcon).Sized(96, 96));

    protected override Node Reward() => Ui.Group(
        Ui.Icon("PersonRankAtlas[RaceChest4]", 110, out chest).As(out chestNode),
        Ui.Icon("PersonRankAtlas[RaceChestSmall]", 86).As(out secondChest)).Sized(110, 110);
}
