namespace Zephan.Tests.Level;

/// <summary>
/// The bot plays the opening levels, every level that brings something new, and a spread of the rest, each on the seed
/// and within the move limit that tuning found for it: what it won then, it must win now.
/// </summary>
public sealed class CampaignTests
{
    /// <summary>The levels go to so many tests, which run side by side.</summary>
    const int Groups = 12;

    const int SpreadFrom = 50, SpreadStep = 99;

    public static TheoryData<int> GroupNumbers => [.. Enumerable.Range(0, Groups)];

    static int[] Played =>
    [
        .. Enumerable.Range(1, 30)
            .Concat(Element.All.Concat([Element.Gem, Element.Egg, Element.Chance]).Select(element => element.FirstLevel))
            .Append(Constant.GameConfig.showFairyFleeGuideLevel)
            .Concat(Enumerable.Sequence(SpreadFrom, Constant.GameConfig.MaxLevel, SpreadStep))
            .Distinct().Order(),
    ];

    [Theory]
    [MemberData(nameof(GroupNumbers))]
    public void TheBotWinsEachLevelOnItsSeed(int group)
    {
        var table = new TuningTable();
        var levels = Played.Where((_, index) => index % Groups == group).ToArray();
        using var bot = new LevelBot(levels[0]);
        foreach (var number in levels)
        {
            var level = LevelFiles.Read(number);
            var tuning = table.Find(number, level);
            Assert.True(tuning is not null, $"Level {number} has not been tuned since its board last changed.");
            Assert.Equal(tuning.Moves, level.StepLimitAmount);
            Assert.True(bot.Play(number, level.ToText("\n"), tuning.Seed).Won, $"The bot lost level {number}.");
        }
    }
}
