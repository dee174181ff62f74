namespace Zephan.Ranks;

/// <summary>The screens of the ranked events, and the rows of their tables.</summary>
sealed class RanksCatalogue : Catalogue
{
    public RanksCatalogue()
    {
        Add<PersonRankEntranceBtn>();
        Add<PersonRankFirstEnter>();
        Add<PersonRankMenu>();
        Add<PersonRankName>();
        Add<PersonRankRules>();
        Add<PersonRankRewardPanel>();
        Add<PersonRankRewardPanel2>();
        Add<RewardPromptBox>();
        Add("PersonRankTopOrnament", () => Ui.Icon("person_race_ornament", 900));

        foreach (var (other, own) in ((string, string)[])[("RankPanel", "MyRankPanel")])
        {
            Add(other, () => new RankPanelManager(isOwn: false));
            Add(own, () => new RankPanelManager(isOwn: true));
        }
    }
}
