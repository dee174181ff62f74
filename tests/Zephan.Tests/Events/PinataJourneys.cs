/*
 * Plays the pinata event through the game's own screens: opening the entrance, breaking the
 * waiting pinatas and reading a stage's bubble. The two journeys start a game at level 65 with a
 * saved candy count and a fixed clock, get past the race, then alternate taps with waits. The task
 * manager is reached through the static GameManager, so it is read while a game is open. The table
 * of Russian nouns needs no game.
 */
using Zephan.Events;

namespace Zephan.Tests.Events;

public sealed class PinataJourneys
{
    const string Menu = "PopupUIManager/PinataMenu";

    static PinataTaskManager Pinata => GameManager.Task.PinataTaskManager;

    [Fact]
    public void Three_pinatas_are_broken_in_turn_and_then_the_level_button_works()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 65,
            Now = new DateTime(2027, 1, 8, 12, 0, 0),
            Saved = { ["PlayerData.CurrentPinataTargetNum"] = 45 },
        }).PastTheRace();
        Assert.Contains("3", game.Texts("PinataEntrance/Badge"));
        Assert.True(game.Find("PinataEntrance/Banner").WorldRect.Overlaps(game.Find("PinataEntrance/Badge").WorldRect), "the badge sits on the banner");

        // The saved 45 candies complete three stages, so three pinatas wait. The stage is read
        // after the reward count is back at 0, and must have gone up by one in each round.
        for (var pinata = 1; pinata <= 3; pinata++)
        {
            game.Tap("PinataEntrance").WaitFor(Menu).Wait(0.5f).Escape().Wait(0.5f);
            Assert.True(game.Shows(Menu), "the menu cannot be closed while a pinata waits");
            game.Tap($"{Menu}/Break it!").WaitFor("Tap to collect").Wait(2.5f);
            game.Tap(Screen.Size / 2).WaitUntil(() => RewardManager.Instance.GettingRewardCount == 0).Wait(1);
            Assert.Equal(pinata, Pinata.CurrentTargetStage);
        }

        Assert.False(game.Shows("PinataEntrance"));
        game.Tap("MapBottomPanel/LevelButton").WaitFor("LevelStartMenu");
    }

    [Fact]
    public void A_stages_bubble_tells_how_many_candies_it_still_needs()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 65,
            Now = new DateTime(2027, 1, 8, 12, 0, 0),
            Saved = { ["PlayerData.CurrentPinataTargetNum"] = 2 },
        }).PastTheRace();

        // The second stage completes at 20 candies, so a saved 2 leaves 18.
        game.Tap("PinataEntrance").WaitFor(Menu).Wait(0.5f).Tap($"{Menu}/Reward2").Wait(0.5f);
        Assert.Contains("Collect 18 more candies!", game.Texts(Menu));
    }

    /// <summary>
    /// The last digit picks the noun: 21 and 61 go with 1, and 24 with 3. The 12 breaks that rule,
    /// and 0 takes the form of 1 although 40 does not.
    /// </summary>
    [Theory]
    [InlineData(0, "конфету")]
    [InlineData(1, "конфету")]
    [InlineData(3, "конфеты")]
    [InlineData(12, "конфет")]
    [InlineData(21, "конфету")]
    [InlineData(24, "конфеты")]
    [InlineData(40, "конфет")]
    [InlineData(61, "конфету")]
    public void Russian_counts_candies_with_the_right_noun(int left, string noun) => Assert.Equal(noun, PinataMenu.CandyNoun(left));
}
