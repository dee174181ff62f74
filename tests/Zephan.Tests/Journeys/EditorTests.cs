/*
 * Works the level editor through its panels and compares the level files it leaves in a temporary
 * folder. Open starts the game, opens the tool bar and enters that folder, so a test writes its
 * starting files first. Edits reach the file as they are made, and the tests read it back either
 * as text or through LevelData.
 */
namespace Zephan.Tests.Journeys;

public sealed class EditorTests : IDisposable
{
    const string Bonus = "MODE 5\r\nSIZE 11/1\r\nDIFFICULT 1\r\nLIMIT 0/12\r\nCOLOR LIMIT 4\r\nSTARS 7/8/9\r\nPOWERUPS 1/0/1/0\r\n"
        + "RANDOMCOLOR 1/1/0/0/0/0/0/0\r\nOrderColor rg\r\n1 10000 96 4/6 0 0 0 0 0 0 0";

    readonly string folder = Directory.CreateTempSubdirectory("zephan-levels").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ALevelIsPaintedSetUpAndPlayedAndPlayedAgainAfterAChange()
    {
        File.WriteAllText(PathOf(1), Bonus);
        using var game = Open();
        game.Tap("New level").Tap("PalettePanel/BasicTexture3");
        // Dragging paints each square passed, from 1 to 4 inclusive.
        game.Drag(PlaceOf(game, "Row0/Square1"), PlaceOf(game, "Row0/Square4"));
        // Square5 holds no ball, so it takes no attachment: only place 4 becomes 2 in the map
        // below.
        game.Tap("PalettePanel/BasicTexture3").Tap("PalettePanel/AttachTexture2").Tap("Row0/Square4").Tap("Row0/Square5");
        Enter(game, "Moves", "17").Tap("Props/PropTexture1").Tap("Difficulty").Tap("Options/Heroic");

        var saved = new LevelData("2", File.ReadAllText(PathOf(2)));
        Assert.Equal([0, 3, 3, 3, 3, 0], saved.BallDataMap![..6]);
        Assert.Equal([0, 0, 0, 0, 2, 0], saved.AttachDataMap![..6]);
        Assert.Equal((17, 0, LevelDifficulty.HEROIC), (saved.StepLimitAmount, saved.PowerUps[1], saved.LevelDifficulty));

        game.Tap("Test").WaitUntil(() => game.Procedure == "ProcedureGame").Wait(5);
        Assert.Equal(17, game.MovesLeft);
        // The second test run must take the changed moves, not those of the level played before.
        Enter(game.Tap("Back to the editor"), "Moves", "9").Tap("Test").Wait(10);
        Assert.Equal(9, game.MovesLeft);
    }

    [Fact]
    public void OpeningAndSavingLosesNothingAndNeverTouchesAnUnreadableFile()
    {
        File.WriteAllText(PathOf(1), Bonus);
        File.WriteAllText(PathOf(2), "rubbish");
        File.WriteAllText(PathOf(3), "");
        using var game = Open();

        Enter(game.Tap("Save"), "Moves", "many");
        Assert.Equal(["12"], game.Texts("SettingsPanel/Moves"));
        // Steps on to the unreadable level 2, where neither a changed prop nor Save may write. The
        // new level then becomes 4, as 1 to 3 exist.
        game.Tap("SettingsPanel/>").Tap("Props/PropTexture0").Tap("Save").Tap("New level");

        Assert.Equal([Bonus, "rubbish", ""], Enumerable.Range(1, 3).Select(level => File.ReadAllText(PathOf(level))));
        Assert.True(File.Exists(PathOf(4)));
    }

    [Theory]
    [InlineData("Editor", "LevelNumber", "1")]
    [InlineData("Editor", "Moves", "12")]
    [InlineData("Generator", "Seed", "3")]
    public void TextThatIsNoNumberLeavesTheFieldAndTheFileAsTheyWere(string page, string field, string shown)
    {
        File.WriteAllText(PathOf(1), Bonus);
        using var game = Open();
        game.Tap(page);
        if (page == "Generator")
            Enter(game, "Seed", shown);
        // Read after the seed is entered, because entering a seed generates a level and writes the
        // file.
        var before = File.ReadAllText(PathOf(1));

        Enter(game, field, "three");
        Assert.Equal([shown], game.Texts(field));
        Assert.Equal(before, File.ReadAllText(PathOf(1)));
    }

    [Fact]
    public void TheGeneratorFillsItsShareAndRepeatsItselfForASeed()
    {
        using var game = Open();
        game.Tap("Generator").Tap("WeightBasicTexture2");
        var first = Generate("5");
        var filled = new LevelData("1", first).BallDataMap!;

        // Length / 11 gives the rows, less the spare ones; at 10.5 places a row, about half must
        // hold ball 2. With 20 rows to fill, that means 89 to 121 balls.
        Assert.InRange(filled.Count(ball => ball == 2) / (filled.Length / 11.0 - LevelData.SpareRows) / 10.5, 0.42, 0.58);
        // Deleted so that the second run has to write the file anew, and cannot pass on the first
        // one's text.
        File.Delete(PathOf(1));
        Assert.Equal(first, Generate("5"));
        Assert.NotEqual(first, Generate("6"));

        string Generate(string seed)
        {
            Enter(game, "Seed", seed);
            return File.ReadAllText(PathOf(1));
        }
    }

    static Vector2 PlaceOf(TestGame game, string path) => Camera.WorldToScreen(game.Find(path).WorldPosition);

    /// <summary>
    /// Selects the old text so that typing replaces it; the Enter key then commits the value.
    /// </summary>
    static TestGame Enter(TestGame game, string field, string text) => game.Tap(field).PressKey(Key.SelectAll).Type(text).PressKey(Key.Enter);

    string PathOf(int level) => Path.Combine(folder, $"{level}.txt");

    TestGame Open()
    {
        var game = TestGame.Open(new GameSetup { WindowSize = new Vector2(1280, 720) });
        ToolBar.Open();
        return Enter(game, "FolderPath", folder);
    }
}
