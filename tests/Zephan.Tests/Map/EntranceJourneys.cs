/*
 * Walks from the map through its side entrances into their forms and back, then measures what the
 * two side columns draw. The first test takes its level, clock and extra save entries from a
 * table; the layout tests use a high level so that many entrances stand at once. All of them
 * arrive through `ToTheMap`, which clears greetings first, because an open popup would cover the
 * entrances. `SideForms` supplies the live entrances for the later measurements, and the two
 * patterns recognise texts that no player should meet.
 */
using System.Text.RegularExpressions;
using Zephan.Events;
using Zephan.Pass;
using Zephan.Ranks;
using Zephan.Teams;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Map;

/// <summary>
/// Each entrance of the map's sides stands there from its level and on its days, and nowhere else; a tap opens a form
/// with something in it, and the way back leads to the map with the entrance still in its place.
/// </summary>
public sealed partial class EntranceJourneys
{
    // Tuesday to Thursday belong to the balloons, Monday to Thursday to the daily task, Friday to Sunday to the races,
    // the pinata and the dungeon; the team battle runs from Friday 15:00 to Monday 15:00.
    const string Tuesday = "2027-01-05 12:00", Thursday = "2027-01-07 12:00", Friday = "2027-01-08 12:00", Saturday = "2027-01-09 12:00";

    /// <summary>What a player needs beyond a level and a day for some of the entrances.</summary>
    static readonly Dictionary<string, Dictionary<string, object>> Extra = new()
    {
        ["merge"] = new()
        {
            ["Merge_NewPlayerEndTime"] = "2027-03-15 00:00:00",
            ["Merge_Start"] = 2,
            ["PlayerData.ShowedMergeStartMenu"] = 1,
            ["PlayerData.MergeGuide1"] = 1,
            ["PlayerData.MergeGuide2"] = 1,
            ["PlayerData.MergeGuide3"] = 1,
        },
        ["team"] = new()
        {
            [Key.MyTeamID] = "t3",
            [TeamKeys.MyTeamName] = "Pine Rangers",
            [Key.UserUID] = "me",
            [Key.UserName] = "Me",
            [Key.TeamRankInited] = true,
            [Key.TeamRankSerialNumber] = "0210_0001_03_0",
        },
    };

    /// <summary>
    /// A null form means that the entrance must be absent. Most entrances have one row that works
    /// and others that miss by one level or by the day: the person rank stands at 22 and not at 21,
    /// and the pinata stands on Friday and not on Thursday.
    /// </summary>
    [Theory]
    [InlineData("PeekRankEntranceBtn", 4001, Tuesday, "", "PeekRankFirstEnter")]
    [InlineData("PeekRankEntranceBtn", 4000, Tuesday, "", null)]
    [InlineData("PersonRankEntranceBtn", 22, Tuesday, "", "PersonRankFirstEnter")]
    [InlineData("PersonRankEntranceBtn", 21, Tuesday, "", null)]
    [InlineData("TeamRankEntranceBtn", 30, Saturday, "", "TeamRankFirstEnter")]
    [InlineData("TeamRankEntranceBtn", 30, Thursday, "", null)]
    [InlineData("TeamRankEntranceBtn", 29, Saturday, "", null)]
    [InlineData("RushRankEntranceBtn", 25, Friday, "", "RushRankFirstEnter")]
    [InlineData("RushRankEntranceBtn", 25, Thursday, "", null)]
    [InlineData("RushRankEntranceBtn", 24, Friday, "", null)]
    [InlineData("DailyTaskEntrance", 15, Tuesday, "", "DailyTaskMenu")]
    [InlineData("DailyTaskEntrance", 15, Friday, "", null)]
    [InlineData("DailyTaskEntrance", 14, Tuesday, "", null)]
    [InlineData("PinataEntrance", 28, Friday, "", "PinataMenu")]
    [InlineData("PinataEntrance", 28, Thursday, "", null)]
    [InlineData("PinataEntrance", 27, Friday, "", null)]
    [InlineData("MergeEntrance", 23, Tuesday, "merge", "MergeMainBoard")]
    [InlineData("MergeEntrance", 22, Tuesday, "merge", null)]
    [InlineData("BalloonRiseEntrance", 33, Tuesday, "", "BalloonRiseMenu")]
    [InlineData("BalloonRiseEntrance", 33, Friday, "", null)]
    [InlineData("BalloonRiseEntrance", 32, Tuesday, "", null)]
    [InlineData("LavaDungeonEntrance", 60, Friday, "", "LavaDungeonTipsPanel")]
    [InlineData("LavaDungeonEntrance", 59, Friday, "", null)]
    [InlineData("ZephanPassEntrance", 37, Tuesday, "", "ZephanPassMainMenu")]
    [InlineData("ZephanPassEntrance", 36, Tuesday, "", null)]
    [InlineData("TurntableEntrance", 9, Tuesday, "", "NormalTurntable")]
    [InlineData("TurntableEntrance", 8, Tuesday, "", null)]
    [InlineData("SaveBoxEntranceBtn", 25, Tuesday, "", "SaveBoxMenu")]
    [InlineData("SaveBoxEntranceBtn", 24, Tuesday, "", null)]
    [InlineData("NewPlayerPackageEntrance", 19, Tuesday, "", "NewPlayerPackageMenu")]
    [InlineData("NewPlayerPackageEntrance", 18, Tuesday, "", null)]
    [InlineData("BlackFriday2024PackEntrance", 25, "2024-12-03 12:00", "", "BlackFriday2024SalePack")]
    [InlineData("BlackFriday2024PackEntrance", 24, "2024-12-03 12:00", "", null)]
    [InlineData("Xmas2024PackEntrance", 25, "2024-12-24 12:00", "", "Xmas2024SalePack")]
    [InlineData("TeamRankPackageEntrance", 30, Saturday, "team", "TeamRankPackageMenu")]
    [InlineData("TeamRankPackageEntrance", 30, Saturday, "", null)]
    public void An_entrance_stands_on_its_days_from_its_level_and_leads_to_its_form_and_back(
        string entrance, int level, string now, string extra, string? form)
    {
        var setup = new GameSetup { Level = level, Now = DateTime.Parse(now), OffersDailyTask = true, Coins = 1000 };
        // An empty name finds no entry and adds nothing. The values go in before the start, so the
        // game loads them like an ordinary save.
        foreach (var (key, value) in Extra.GetValueOrDefault(extra) ?? [])
            setup.Saved[key] = value;
        using var game = TestGame.Start(setup).ToTheMap();

        // One check serves both kinds of row: present when a form is named, absent when it is
        // null.
        Assert.Equal(form is not null, game.Shows(entrance));
        if (form is null)
            return;

        // The entrance's own label is read before the tap, since it too could say that the event
        // is over or show a bare key.
        Assert.DoesNotContain(game.Texts(entrance), text => Closed().IsMatch(text) || Unworded().IsMatch(text));
        game.Tap(entrance).WaitFor(form).Wait(1);
        // Blank labels are dropped, so the count below means real words; a form with a lone title
        // fails.
        var texts = game.Texts(form).Where(text => text.Trim().Length > 0).ToArray();
        Assert.True(texts.Length >= 2, $"{form} shows only [{string.Join(" | ", texts)}]");
        Assert.DoesNotContain(texts, text => Closed().IsMatch(text) || Unworded().IsMatch(text));

        // A form that is still opening lets the back key pass, as its close button does.
        game.WaitUntil(() => !game.Escape().Wait(0.5f).Shows(form), 10, $"the back key to close {form}").ToTheMap();
        // Coming back is not enough, because closing the form could also have removed its
        // entrance.
        Assert.True(game.Shows(entrance), $"{entrance} is gone after {form} closed");
    }

    [Theory]
    [InlineData(Tuesday)]
    [InlineData(Friday)]
    public void The_pills_under_the_entrances_stand_whole_on_the_screen_and_the_entrances_keep_their_places(string now)
    {
        // Level 65 passes the starting level of each entrance in the table above except the peek
        // rank's 4001, so the columns are as full as the day allows.
        using var game = TestGame.Start(new GameSetup { Level = 65, Now = DateTime.Parse(now), OffersDailyTask = true }).ToTheMap().Wait(1);
        var forms = new[] { UIGroups.Left, UIGroups.Right }
            .SelectMany(side => UIComponent.Instance.GetUIGroup(side)!.GetAllUIForms()).Where(form => form.Node.IsLive).ToArray();
        var parts = forms.SelectMany(form => form.Node.GetAllBelow<Leaning>()).Where(part => part.Node.IsLive).ToArray();
        // Without this the loop below would pass with nothing to measure.
        Assert.True(parts.Length >= 4, $"{parts.Length} pills");
        foreach (var part in parts)
        {
            var drawn = part.Node.WorldRect;
            // The corners are turned into screen pixels, and only the horizontal span is checked.
            var (from, to) = (Camera.WorldToScreen(drawn.Min), Camera.WorldToScreen(drawn.Max));
            Assert.True(from.X >= 0 && to.X <= Screen.Size.X, $"{part.Node.Path} spans {from.X:0} to {to.X:0}");
        }

        foreach (var form in forms)
        {
            // Taking the nearer edge lets one range serve both columns: on a screen 1080 wide,
            // centres at 72 and at 1008 both give 72.
            var middle = Camera.WorldToScreen(form.Node.WorldPosition).X;
            Assert.InRange(Math.Min(middle, Screen.Size.X - middle), 72, 73);
        }
    }

    // Every entrance with all that it may show at once: its banner or ribbon, its badge and its sign.
    [Theory]
    [InlineData(Tuesday, "English")]
    [InlineData(Tuesday, "French")]
    [InlineData(Friday, "German")]
    [InlineData(Friday, "French")]
    public void All_that_the_entrances_draw_stands_whole_on_the_screen_and_no_badge_covers_a_word(string now, string language)
    {
        // The language is part of the save, so the labels are already in it when the map is first
        // drawn.
        var setup = new GameSetup { Level = 65, Now = DateTime.Parse(now), OffersDailyTask = true, Saved = { ["PlayerData.Language"] = language } };
        using var game = TestGame.Start(setup).ToTheMap();
        // Waiting rewards and warning signs are forced on here, since a fresh save would show few
        // of them. The casts give null for entrances of another kind, which are then skipped.
        foreach (var form in SideForms())
        {
            // The wheel has no rewards that wait, only its sign.
            if (form is EventEntrance entrance and not TurntableEntrance)
                entrance.SetEntranceOpen(3);
            (form as DailyTaskEntrance)?.SetEntranceOpen(3);
            (form as MapButtonBase)?.SetWarningSign(true);
        }

        game.Wait(1);
        // The forms are asked for again after the wait, so anything that appeared or vanished
        // meanwhile is counted correctly.
        var drawn = SideForms().SelectMany(form => form.Node.GetAllBelow<Graphic>()).Where(graphic => graphic.Node.IsLive).ToArray();
        // Makes sure that at least one badge is up, or the overlap check below would have nothing
        // to test.
        Assert.Contains(drawn, graphic => graphic.Node.Name == "Badge");
        // All offenders are gathered into one message instead of stopping at the first. With the
        // margin of 3, a left edge at -2 passes and one at -4 fails.
        var cut = drawn.Select(graphic => (graphic.Node.Path, Rect: graphic.Node.WorldRect))
            .Select(part => (part.Path, From: Camera.WorldToScreen(part.Rect.Min).X, To: Camera.WorldToScreen(part.Rect.Max).X))
            .Where(part => part.From < -Rim || part.To > Screen.Size.X + Rim)
            .Select(part => $"{part.Path} spans {part.From:0} to {part.To:0}").ToArray();
        Assert.True(cut.Length == 0, string.Join("\n", cut));

        // A badge is a disc, which its sign may turn.
        foreach (var badge in drawn.Where(graphic => graphic.Node.Name == "Badge").Select(graphic => graphic.Node))
        {
            // The centre goes through the matrix, so turning or scaling the badge is taken into
            // account.
            var middle = Vector2.Transform(badge.Rect.Centre, badge.WorldMatrix);
            // Measured from the centre to the middle of the right side after the transform. The
            // bounding box of a turned badge would be wider than its disc.
            var radius = (Vector2.Transform(badge.Rect.Centre with { X = badge.Rect.Max.X }, badge.WorldMatrix) - middle).Length();
            // The badge's own number is left out. `Clamp` finds the point of the text nearest to
            // the centre: with a radius of 20, words beginning 15 to the right are covered, and
            // words beginning 25 away are clear.
            var words = drawn.OfType<Label>().Where(label => label.Text.Length > 0 && !IsWithin(label.Node, badge))
                .Where(label => label.TextRect.Transformed(label.Node.WorldMatrix) is var text
                    && Vector2.Distance(Vector2.Clamp(middle, text.Min, text.Max), middle) < radius);
            Assert.True(!words.Any(), $"{badge.Path} covers {string.Join(", ", words.Select(label => $"\"{label.Text}\""))}");
        }
    }

    [Theory]
    [InlineData(Friday)]
    [InlineData(Saturday)]
    public void The_pill_under_a_race_leaves_its_place_badge_uncovered(string now)
    {
        using var game = TestGame.Start(new GameSetup { Level = 65, Now = DateTime.Parse(now), OffersDailyTask = true }).ToTheMap().Wait(1);
        var races = SideForms().OfType<RankEntrance>().ToArray();
        // Both days must have at least two races up, otherwise the loop would prove little.
        Assert.True(races.Length >= 2, $"{races.Length} races");
        foreach (var race in races)
        {
            // `Single` throws unless the race has exactly one graphic of that name, so a renamed
            // badge fails the test rather than slipping past it.
            var badge = race.Node.GetAllBelow<Graphic>().Single(graphic => graphic.Node.Name == "Rank").Node.WorldRect;
            // Here plain boxes are compared, and a race with no live pill passes.
            foreach (var pill in race.Node.GetAllBelow<Leaning>().Where(part => part.Node.IsLive))
                Assert.False(badge.Overlaps(pill.Node.WorldRect), $"{pill.Node.Path} covers the place of {race.Name}");
        }
    }

    // The entrances stand as far from the edge as half the smallest of them, so a larger one's rim may touch it.
    const float Rim = 3;

    /// <summary>
    /// Climbs through the parents and counts the node itself as within; past the root there is no
    /// parent and the answer is false.
    /// </summary>
    static bool IsWithin(Node node, Node ancestor) => node == ancestor || node.Parent is { } parent && IsWithin(parent, ancestor);

    /// <summary>
    /// Each call builds a new array of the forms that are live at that moment, so a result kept
    /// across a wait can go stale.
    /// </summary>
    static UIForm[] SideForms() => [.. new[] { UIGroups.Left, UIGroups.Right }
        .SelectMany(side => UIComponent.Instance.GetUIGroup(side)!.GetAllUIForms()).Where(form => form.Node.IsLive)];

    // A form that says its event is over or out of reach, or that shows a key of the words in their place.
    [GeneratedRegex("Offline|cannot be reached|[Ee]nded|[Cc]losed|[Cc]oming soon")]
    private static partial Regex Closed();

    /// <summary>
    /// The whole text has to be two capitalised words joined by a dot, such as `Map.Title`; a space
    /// or a closing full stop is enough to escape the match.
    /// </summary>
    [GeneratedRegex(@"^[A-Z]\w+\.[A-Z]\w+$")]
    private static partial Regex Unworded();
}

static class MapArrival
{
    /// <summary>Past whatever greets the player on the way, closed or collected, to the map standing still.</summary>
    public static TestGame ToTheMap(this TestGame game) => game.WaitUntil(() =>
    {
        // A missing popup group counts as no popups at all.
        var shown = UIComponent.Instance.GetUIGroup(UIGroups.Popup)?.GetAllUIForms().Where(form => game.Shows(form.Name)).ToArray() ?? [];
        // The filter runs as the loop advances, so each popup is tested for a reachable close
        // button only after the one before it was tapped.
        foreach (var popup in shown.Where(popup => game.CanTap($"{popup.Name}/Close")))
            game.Tap($"{popup.Name}/Close");
        if (game.CanTap("DefaultRewardPanel/Collect"))
            game.Tap("DefaultRewardPanel/Collect");
        // `shown` was taken before the taps, so a pass that closed something still answers false
        // and the next pass looks again. That catches popups which open one after another.
        return shown.Length == 0 && game.Procedure == "ProcedureMapPlaying"
            && Zephan.Map.MapAreaManager.Instance?.Status == Zephan.Map.MapAreaState.Static;
    }, 60, "the map");
}
