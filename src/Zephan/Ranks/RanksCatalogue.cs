namespace Zephan.Ranks;

/// <summary>The screens of the ranked events, and the rows of their tables.</summary>
sealed class RanksCatalogue : Catalogue
{
    /// <summary>How far above the level start menu's middle an ornament stands, so that it peeks over the title.</summary>
    const float OrnamentHeight = 800;

    public RanksCatalogue()
    {
        Add<PersonRankEntranceBtn>();
        Add<PersonRankFirstEnter>();
        Add<PersonRankMenu>();
        Add<PersonRankName>();
        Add<PersonRankRules>();
        Add<PeekRankEntranceBtn>();
        Add<PeekRankFirstEnterMenuManager>("PeekRankFirstEnter");
        Add<PeekRankMenuManager>("PeekRankMenu");
        Add<PeekRankRules>();
        Add("PeekRankTopOrnament", () => Ui.Group(Ui.Icon("league_ornament", 420).At(0, OrnamentHeight)));

        Add<RushRankEntranceBtn>();
        Add<RushRankFirstEnterMenu>("RushRankFirstEnter");
        Add<RushRankMenuManager>("RushRankMenu");
        Add<RushRankRules>();
        Add<RushRankBanner>();

        Add<PersonRankRewardPanel>();
        Add<PersonRankRewardPanel2>();
        Add<RewardPromptBox>();
        Add("PersonRankTopOrnament", () => Ui.Group(Ui.Icon("person_race_ornament", 420).At(0, OrnamentHeight)));

        foreach (var (other, own) in ((string, string)[])[("RankPanel", "MyRankPanel"), ("PeekRankPanel", "MyPeekRankPanel"), ("RushRankPanel", "MyRushRankPanel")])
        {
            Add(other, () => new RankPanelManager(isOwn: false));
            Add(own, () => new RankPanelManager(isOwn: true));
        }
    }
}
