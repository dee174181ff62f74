/*
 * Checks the core's small helpers without starting a stage: shuffling, padding and merging of
 * lists, the one-line text of a dictionary, JSON in both directions and the animation curves. The
 * JSON tests share the records at the end of the class, whose value equality lets whole lists and
 * dictionaries be compared after a round trip.
 */
namespace Zephan.Tests.Core;

public sealed class HelperTests
{
    [Fact]
    public void A_shuffle_gives_every_order_equally_often()
    {
        Dice.Seed(1);
        var orders = Enumerable.Range(0, 6000).CountBy(_ => string.Concat(new List<int> { 1, 2, 3 }.Shuffle())).ToList();

        // Three items have 3! = 6 orders, so 6000 shuffles give each about 1000. Swapping each
        // place with any other would give 4/27 or 5/27 of them, 889 or 1111, just outside the
        // range below.
        Assert.Equal(6, orders.Count);
        Assert.All(orders, order => Assert.InRange(order.Value, 900, 1100));
    }

    [Fact]
    public void Lists_are_padded_merged_and_cut_without_complaint()
    {
        List<int> slots = [];
        slots.Set(3, 7, -1);
        // The first call pads with -1 up to index 3; this one, being unique, also turns the 7
        // there back into -1.
        slots.Set(1, 7, -1, isUnique: true);
        Assert.Equal([-1, 7, -1, -1], slots);
        // A merge replaces the first match or, as for 100, appends. It changes the list itself, so
        // the range below starts in five items and is cut to two.
        Assert.Equal([5, 7, -1, -1, 9], slots.Merge(5, slot => slot < 0).Merge(9, slot => slot == 100));
        Assert.Equal([-1, 9], slots.TryGetRange(3, 5));
        Assert.Empty(slots.TryGetRange(12, 1));
    }

    [Fact]
    public void A_dictionary_comes_back_from_its_line()
    {
        var original = new Dictionary<string, object> { ["gold"] = 25, ["name"] = "Ann" };
        Assert.Equal("[gold, 25],[name, Ann]", original.GetString());
        Assert.Equal(original, Extensions.ToDictionary(original.GetString()));
        // The separator is a comma and a space; without the space the line is refused.
        Assert.Throws<FormatException>(() => Extensions.ToDictionary("[gold,5]"));
    }

    [Fact]
    public void Derived_records_and_the_wrapped_forms_are_read_back()
    {
        List<Row> rows = [new() { Score = 1 }, new RobotRow { Score = 2, Name = "Bo" }];
        // Record equality includes the runtime type, so a RobotRow read back as a plain Row would
        // fail here.
        Assert.Equal(rows, SerializeTools.ListFromJson<Row>(SerializeTools.ListToJson(rows)));
        var byScore = rows.ToDictionary(row => row.Score);
        Assert.Equal(byScore, SerializeTools.DicFromJson<int, Row>(SerializeTools.DicToJson(byScore)));

        Assert.Equal([rows[0]], SerializeTools.ListFromJson<Row>("""{"target": [{"Score": 1}]}"""));
        // The key "c" has no value beside it and is dropped.
        Assert.Equal(["a", "b"], SerializeTools.DicFromJson<string, int>("""{"keys": ["a", "b", "c"], "values": [1, 2]}""").Keys);
    }

    [Fact]
    public void Names_in_any_script_are_written_as_they_are_and_markup_is_not()
    {
        List<Row> rows = [new RobotRow { Score = 2, Name = "Лиса 狐狸 ثعلب จิ้งจอก <b>" }];
        var json = SerializeTools.ListToJson(rows);
        Assert.Contains("Лиса 狐狸 ثعلب จิ้งจอก", json);
        Assert.DoesNotContain("<b>", json);
        Assert.Equal(rows, SerializeTools.ListFromJson<Row>(json));
    }

    [Theory]
    [InlineData("rubbish")]
    [InlineData("null")]
    [InlineData("""[{"$type": "UnlistedRow"}]""")]
    [InlineData("""{"a": {"$type": "System.Diagnostics.Process"}}""")]
    [InlineData("""{"keys": ["a", "a"], "values": [{}, {}]}""")]
    public void Text_that_is_unreadable_or_names_a_foreign_class_reads_as_empty(string text)
    {
        Assert.Empty(SerializeTools.ListFromJson<Row>(text));
        Assert.Empty(SerializeTools.DicFromJson<string, Row>(text));
    }

    [Fact]
    public void Curves_run_between_their_ends()
    {
        (Func<float, float, float, float, float> Curve, float AtThreeQuarters)[] curves =
        [
            (AnimCurve.InoutQuad, 0.875f), (AnimCurve.InoutCubic, 0.9375f), (AnimCurve.InOutQuart, 0.96875f),
            (AnimCurve.OutQuad, 0.9375f), (AnimCurve.OutCubic, 0.9844f),
            (AnimCurve.InOutSine, 0.8536f), (AnimCurve.OutSine, 0.9239f), (AnimCurve.InSine, 0.6173f),
        ];
        foreach (var (curve, expected) in curves)
        {
            Assert.Equal(10, curve(10, 11, 0, 4), 1e-3);
            // Three of four seconds is t = 0.75; InoutQuad, for one, gives 1 - 2 * 0.25² = 0.875.
            Assert.Equal(10 + expected, curve(10, 11, 3, 4), 1e-3);
            Assert.Equal(11, curve(10, 11, 4, 4), 1e-3);
        }
    }

    public record Row
    {
        public int Score;
    }

    [SavedRecord]
    public sealed record RobotRow : Row
    {
        public string Name = "";
    }

    /// <summary>
    /// Derives from Row but lacks SavedRecord, so its name in a $type must not be read.
    /// </summary>
    public sealed record UnlistedRow : Row;
}
