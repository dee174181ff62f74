namespace Zephan.Ranks;

/// <summary>
/// A row of a ranked table, pooled and shown for one row after another: the place (a medal for the first three), the
/// face and name, the count, and the chest of the place, whose tap shows what it holds.
/// </summary>
public sealed partial class RankPanelManager(bool isOwn) : Component
{
    public RankPanelManager() : this(false) { }

    public void Initialize(RankRowLook look, Action<int, Vector2>? showRewards)
    {
        placeText.Text = look.Place > 0 ? $"{look.Place}" : "-";
        medalNode.Active = look.Medal is not null;
        placeText.Node.Active = look.Medal is null;
        if (look.Medal is { } picture)
            medal.Show(picture);

        headFrame.Active = look.HeadIcon is not null;
        if (look.HeadIcon is { } icon)
            headIcon.Init(icon);
        namePanel.OnInit(look.Name, look.IsVip, RankRows.NameLength);
        countIcon.Show(look.CountIcon);
        countText.Text = $"{look.Count}";

        rewardButton.SetListener(null);
        rewardButton.Node.Active = look.Chest is not null;
        secondChest.Active = look.HasSecondChest;
        if (look.Chest is { } reward)
        {
            chest.Show(reward);
            if (showRewards is not null)
                rewardButton.SetListener(() => showRewards(look.Place, rewardButton.Node.WorldPosition));
        }
    }

    public void OnRelease() => rewardButton.SetListener(null);
}
