/*
 * Checks labels: translation, parameters, style presets, line breaks, player names, ellipses,
 * boxes that grow with their text, and the inspection that reports faulty layouts. Tests build a
 * label through the kit, change its term, text or language and compare what it then shows. Where
 * layout or a preset's loading is involved, frames are stepped before reading.
 */
using AppFramework.Localization;

namespace Zephan.Tests.UI;

public class TextTests : WidgetTest
{
    [Fact]
    public void OpenAndHiddenLabelsFollowEveryLanguageAndKeepTheirOutline()
    {
        Canvas.With(
            Kit.Button("Common.Retry", Tone.Green, out var button, 260),
            Kit.Text("Common.Claim", out var hidden).At(0, 300).Hidden());
        var outline = button.Caption.Target.Style;
        foreach (var language in SupportedLanguage.All)
        {
            Speak(language.Language);
            // The comparison works both ways: English must give "Retry", and any other language
            // must give something else.
            Assert.Equal(language.Language == Language.English, button.Caption.Target.Text == "Retry");
            Assert.Equal(outline, button.Caption.Target.Style);
            Assert.Empty(Inspection.Of(Canvas));
        }

        Speak(Language.German);
        // A hidden label may lag behind the language changes, but must show the German text as
        // soon as it is active.
        hidden.Node.Active = true;
        Assert.Equal("Abholen", hidden.Target.Text);
    }

    [Fact]
    public void AParameterKeepsItsPlaceAndAnEmptyTermChangesNothing()
    {
        Canvas.Add(Kit.Text("Level.Level {0}", out var text));
        text.SetParameterValue("B", "1");
        text.SetParameterValue("A", "2");
        // B was set first and so holds place 0; A comes second and has no place in this term. With
        // localize off the 3 is stored but not shown, so the text stays "Level 1" until the empty
        // term, which keeps the old one, makes it refresh.
        text.SetParameterValue("B", "3", localize: false);
        Assert.Equal("Level 1", text.Target.Text);

        text.SetTerm("");
        Assert.Equal("Level 3", text.Target.Text);
    }

    [Fact]
    public void TheLastPresetAskedForWinsOverOneStillLoading()
    {
        Canvas.Add(Kit.Heading("Common.OK", out var text));
        Game.Step(5);
        text.SetMaterialPreset(MaterialPresetName.Title_Red);
        // No frame passes between the two requests, so the red preset may arrive after the blue
        // one was asked for and must not replace it.
        text.SetMaterialPreset(MaterialPresetName.Title_Blue);
        Game.Step(5);
        Assert.Equal(TextPresets.White(1, MaterialPresetName.Title_Blue).OutlineColor, text.Target.Style.OutlineColor);
    }

    [Theory]
    [InlineData(900, "Well, well, well")]
    [InlineData(200, "Well,\n well,\n well")]
    public void ATextThatMustWrapBreaksAtItsCommas(float width, string expected)
    {
        Kit.Text("", out var text, width: width);
        text.AutoLineFeed = true;
        // The break goes in after the comma and the space stays at the head of the next line; at
        // 900 the text fits and is unchanged.
        Assert.Equal(expected, text.FitTextLine("Well, well, well"));
    }

    [Theory]
    [InlineData("Anne-Marie 2", 0, "Anne-Marie 2", false)]
    [InlineData("Bartholomew Jr", 10, "Bartholome...", false)]
    [InlineData("Василиса", 10, "Василиса", true)]
    [InlineData("a😀😀", 2, "a😀...", true)]
    public void ANameIsCutAndWeightedByItsScript(string name, int maxLength, string shown, bool isBold)
    {
        var node = Canvas.Add(Kit.PlayerName(out var panel));
        // A limit of 0 means none. Letters are counted as a reader sees them: an emoji takes two
        // chars in a string but counts once, so a limit of 2 keeps "a😀" whole. Cyrillic and emoji
        // names turn bold, Latin ones do not.
        panel.OnInit(name, isVip: true, maxLength);
        var label = node.GetAllBelow<Label>().Single(label => label.Node.Active);
        Assert.Equal((shown, isBold, true), (label.Text, label.Style.Bold, label.Style.FootColor is not null));
    }

    [Fact]
    public void AnEllipsisEndsWhatDoesNotFit()
    {
        Kit.Plain("", out var label).Sized(200, 60);
        label.SetTextWithEllipsis("abcdefgh", 5);
        // The limit of 5 includes the ellipsis, leaving four letters. The call without a limit
        // cuts by the label's width instead.
        Assert.Equal("abcd…", label.Text);
        label.SetTextWithEllipsis("A name that is far too long");
        Assert.Matches("^A name.{0,3}…$", label.Text);
    }

    [Fact]
    public void ABoxGrowsAroundItsTextWithinItsLimits()
    {
        var box = Canvas.Add(new Node("Box", Kit.Text("", out var text)));
        var adapter = box.Attach(new TextAdapterBox(box, text));
        adapter.SetText("Common.OK");
        Game.Step(2);
        Assert.Equal(new Vector2(600, 190), box.Size);

        adapter.SetText(string.Concat(Enumerable.Repeat("many words ", 12)));
        Game.Step(2);
        // The width stays at 600, so the longer text wraps and the box grows in height, 100 more
        // than the text, with the font still at 44.
        Assert.Equal((600, text.Node.Height + 100, 44), (box.Width, box.Height, text.Target.ShownFontSize));
    }

    [Fact]
    public void AnInspectionFindsEachKindOfFault()
    {
        Canvas.With(
            Kit.Text("Common.Continue").Sized(20, 20).At(0, 300),
            Kit.Text("Common.No such term").At(0, 400),
            Kit.Text("Level.Level {0}").At(0, 500),
            Kit.Plain("\U000FFFF0", out _).At(0, 600),
            Kit.Plain("Half off", out _).At(530, 700),
            Ui.Label("Free lives", TextPresets.Brown(44), out _).Sized(130, 60).At(0, 800),
            Kit.Button(Tone.Green, out _, Kit.Heading("Common.Tap to continue", 30, Tone.Green.Preset, 140), 220, 50).At(0, -300),
            Kit.CloseButton(out _),
            new Node("Cover").Sized(50, 50).Blocking());
        Game.Step();

        // Findings are matched to these fragments by position and number, so they must follow the
        // order in which the nodes were added. The nine nodes give eight faults, because the close
        // button is only at fault through the node that covers it.
        Assert.Collection(Inspection.Of(Canvas), [..
            new[] { "leaves its box", "as its key", "lacks an argument", "no font", "leaves the screen", "smaller than 30", "leaves its button", "Cover" }
                .Select(fault => (Action<string>)(found => Assert.Contains(fault, found)))]);
    }
}
