namespace Zephan.Ranks;

/// <summary>A list of the group's teams on the team screens' list, most shields first. No screen shows it yet.</summary>
public sealed class TeamRankPanelsList : SetPanelBase
{
    public List<TeamRankData> teamRankDatas = [];

    public override void OnInit() => SetPanels();

    /// <summary>Orders the teams; the list has no rows of its own, so it stays hidden and still.</summary>
    public override void SetPanels()
    {
        teamRankDatas = [.. teamRankDatas.OrderByDescending(row => row.MedalCount)];
        loading.Reset();
        scrollArea.content.Active = false;
        scrollArea.scrollRect.Interactable = false;
        isSet = true;
    }

    /// <summary>Every row that the list holds forgets its member and stops moving before the list lets it go.</summary>
    public override void OnReset()
    {
        foreach (var row in scrollArea.Columns.Select(column => column.Instance).OfType<Node>())
        {
            row.Get<TeamMemberPanelManager>()?.OnReset();
            row.KillTweens();
        }

        base.OnReset();
        teamRankDatas.Clear();
    }
}
