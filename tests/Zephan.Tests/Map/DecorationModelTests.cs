/*
 * Checks the rules of the decoration data beneath the screens: how progress is written and
 * repaired on load, what may be built and at what price, and whether the static tables match the
 * picture layouts. The record and sparkle tests need no game, while the others start one so that
 * saves, remote settings and assets are loaded in the usual way. Progress is a list of styles by
 * position, with 0 for unbuilt.
 */
using System.Text.Json;
using Zephan.Map;
using static Zephan.Tests.Map.DecorationGame;

namespace Zephan.Tests.Map;

public sealed class DecorationModelTests
{
    [Fact]
    public void TheSavedTextIsCompactAndGrowsWithZeros()
    {
        var record = new DecorationData { areaId = 2 };
        // Writing style 3 at index 2 of an empty list has to fill indexes 0 and 1 with zeros
        // first.
        record.DoDecoration(2, 3);

        Assert.Equal("""{"areaId":2,"hasGetAreaReward":false,"decorationProgress":[0,0,3]}""", record.ToJson());
    }

    /// <summary>
    /// Unreadable text and text of the wrong shape give eight zeros, while a null list becomes an
    /// empty one. In the last row the styles 9 and -1 turn into 1, 0 and 3 are kept, and the area
    /// number 7 in the text gives way to 1.
    /// </summary>
    [Theory]
    [InlineData(11, "{broken", new[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(-1, "[1,2]", new[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(0, """{"decorationProgress":null}""", new int[0])]
    [InlineData(1, """{"areaId":7,"decorationProgress":[9,-1,0,3]}""", new[] { 1, 1, 0, 3 })]
    public void ADamagedSaveStillReachesTheFirstArea(int areaId, string text, int[] expected)
    {
        // The raw values replace the ones that `At` prepared, so the damage reaches the loader
        // unchanged.
        var setup = DecorationSaves.At(1, []);
        (setup.Saved["Decoration_AreaId"], setup.Saved["DecorationLocalData_1"]) = (areaId, text);
        using var game = TestGame.Start(setup).WaitFor("DecorationArea_1");

        Assert.Equal(1, Model.LocalDecorationData.areaId);
        Assert.Equal(expected, Model.LocalDecorationData.decorationProgress);
    }

    [Theory]
    [InlineData(false, 26, 1)]
    [InlineData(true, 19, 2)]
    public void RequirementsLimitWhatIsOfferedButNotTheTotalPrice(bool typeB, int total, int affordable)
    {
        // Indexes 0 and 2 are built and three stars are in hand. The second price list lowers the
        // total from 26 to 19 and lets those stars stretch to two items instead of one.
        var setup = DecorationSaves.At(3, [1, 0, 1], stars: 3);
        setup.Remote["UseTypeBDecorationCost"] = typeB;
        using var game = TestGame.Start(setup).Settle();

        // Index 7 is unbuilt too, but it is not offered yet.
        Assert.Equal([1, 3, 4, 5, 6], Model.GetNowAreaAbleItem());
        Assert.Equal((total, affordable), (Model.GetTotalAreaAbleCost(), Model.GetNowCanDecorateItemsNum()));
    }

    [Fact]
    public void EveryAreaCanBeFinishedAndItsTableAgreesWithItsPictures()
    {
        using var game = Start(1, []);
        foreach (var area in DecorationDataManager.AreaIds)
        {
            var (items, layout) = (DecorationDataManager.ItemsOf(area), DecorationLayout.Of(area).Objects);
            // The raw file lacks the area and position numbers that the loader adds, so they are
            // filled in here, positions from 1. Both sides are compared as text because records
            // holding arrays would compare those by reference.
            var file = JsonSerializer.Deserialize<DecorationLayout>(Assets.Find<string>($"DecorationLayout_{area}")!, JsonSerializerOptions.Web)!;
            Assert.Equal(
                JsonSerializer.Serialize(file with { Objects = [.. file.Objects.Select((item, at) => item with { AreaId = area, PositionId = at + 1 })] }),
                JsonSerializer.Serialize(DecorationLayout.Of(area)));
            // `Zip` stops at the shorter list, so unequal lengths have to fail here or the loop
            // would skip the surplus.
            Assert.Equal(items.Count, layout.Length);
            Assert.NotEmpty(DecorationDataManager.RewardsOf(area));
            foreach (var (item, drawn) in items.Zip(layout))
            {
                Assert.True(item is { Cost: > 0, CostTypeB: > 0 });
                // The last three digits of a root's number are its position, so a root ending in
                // 005 must match a picture that follows 5.
                Assert.Equal(drawn.Follows, item.Root % 1000);
                Assert.Equal(drawn is { Styles: 3, Follows: 0 }, item.CanChange != 0);
                Assert.True(item.Root == 0 || item.Require!.Contains(item.Root));
                // An item may require only earlier items of its own area, which rules out circles
                // and keeps every item reachable.
                Assert.All(item.Require!, id => Assert.InRange(id, items[0].ID, item.ID - 1));
                // The result is ignored: the check is that the call does not throw for the bare
                // look or any of the three styles.
                Assert.All(Enumerable.Range(0, 4), type => drawn.Still(type));
            }
        }
    }

    /// <summary>
    /// View mode cuts 8 sparkles to 2. An object with 25 times the surface gets 110 and not 200, so
    /// the count grows more slowly than the surface.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 8)]
    [InlineData(1, 1, true, 2)]
    [InlineData(5, 5, false, 110)]
    public void SparklesGrowWithTheObject(float width, float height, bool isViewMode, int count) =>
        Assert.Equal(count, DecorationObject.SparkleCount(new Vector2(width, height), zoom: 1, isViewMode));
}
