/*
 * Checks what the root promises to the rest of the game: components that exist from the start,
 * events with distinct ids that are emptied after use, and loads that answer later. It also covers
 * the date helper and the shaker, on the clock and frames that the base class provides.
 */
using System.Reflection;
using AppFramework;
using AppFramework.Runtime;

namespace Zephan.Tests.Core;

public sealed class RootTests : Root
{
    [Fact]
    public void The_root_holds_every_component_that_it_offers_and_is_ready_from_the_first_frame()
    {
        var offered = typeof(GameManager).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType.IsAssignableTo(typeof(AppFrameworkComponent)))
            .Where(property => property.PropertyType != typeof(ProcedureComponent));
        // IsType wants the exact type, so a missing component fails, and so does a derived one.
        Assert.All(offered, property => Assert.IsType(property.PropertyType, property.GetValue(null)));

        Assert.False(GameManager.IsInit);
        Frames();
        Assert.True(GameManager.IsInit);
    }

    [Fact]
    public void No_two_events_share_an_id()
    {
        // Events are declared in the game's assembly and in the framework's, and share one range
        // of ids, so both are searched.
        var ids = new[] { typeof(GameManager), typeof(GameEventArgs) }.SelectMany(type => type.Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(GameEventArgs)) && !type.IsAbstract)
            .Select(type => ((GameEventArgs)Activator.CreateInstance(type)!).Id).ToList();

        // Without this, an empty search would pass, since no ids are distinct ids.
        Assert.NotEmpty(ids);
        Assert.Distinct(ids);
    }

    [Fact]
    public void An_event_loses_its_payload_after_dispatch()
    {
        var e = ScrollColumnSpawnCompletedEventArgs.Create("list", "row", isLater: true);
        GameManager.Event.FireNow(this, e);
        // A handler that needs the values later has to copy them during the dispatch.
        Assert.Equal(("", "", false), (e.ParentAssetName, e.InstanceAssetName, e.IsLater));
    }

    [Fact]
    public void A_load_answers_later_even_when_it_fails_and_reports_a_receiver_that_throws()
    {
        StartCloud();
        List<string?> texts = [];
        GameUtility.LoadAssetAsync<string>("DTTaskData", texts.Add);
        GameUtility.LoadAssetAsync<string>("Nowhere", texts.Add);
        GameUtility.LoadAssetAsync<string>("PropData", _ => throw new InvalidOperationException());
        // No receiver has run within the call itself, not even for the asset that does not exist.
        Assert.Empty(texts);

        Frames(3);
        // The failed load answers with null, and the receiver that throws adds nothing, hence two
        // texts.
        Assert.Collection(texts, text => Assert.Contains("taskDataList", text), Assert.Null);
        Assert.Contains("Error: load Nowhere targetImage fail", Logged);
        Assert.Contains("LoadAsset_CompleteError assetAddress=PropData", Analytics);
    }

    /// <summary>
    /// The 12th is a Wednesday. Today counts, so Wednesday ends as the 13th begins; Tuesday the
    /// 18th ends at the 19th; of Friday the 14th and Monday the 17th, the nearer ends at the 15th.
    /// </summary>
    [Theory]
    [InlineData(13, DayOfWeek.Wednesday)]
    [InlineData(19, DayOfWeek.Tuesday)]
    [InlineData(15, DayOfWeek.Monday, DayOfWeek.Friday)]
    public void Seen_from_Wednesday_the_12th_the_next_listed_day_ends_at_midnight(int day, params DayOfWeek[] listed) =>
        Assert.Equal(new DateTime(2025, 3, day), GameUtility.GetTargetDateEndTime(listed));

    [Fact]
    public void A_shake_dies_away_and_leaves_the_node_where_it_was()
    {
        var node = Stage.Scene.Add(new Node { Position = new Vector2(5, 5) });
        node.Attach(new ObjectShaker { PositionShake = new Vector2(12, 0), CycleCount = 3, Loop = false }).OnInit();

        // Each outer step spans 12 frames, one cycle of the shake, and keeps the farthest offset
        // to the left. The three cycles lose a third of 12 each time: 12, 8, 4.
        var peaks = Enumerable.Range(0, 3).Select(_ => Enumerable.Range(0, 12).Max(_ =>
        {
            Frames();
            return MathF.Round(5 - node.Position.X);
        }));
        Assert.Equal([12, 8, 4], peaks.ToList());
        Frames(2);
        Assert.Equal(new Vector2(5, 5), node.Position);
    }
}
