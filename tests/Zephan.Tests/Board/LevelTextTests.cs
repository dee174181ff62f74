/*
 * Checks how LevelData reads a level's text: that ToText writes back what was read, which gaps and
 * extras are tolerated, and which texts throw a FormatException.
 */
namespace Zephan.Tests.Board;

public class LevelTextTests
{
    [Fact]
    public void A_written_level_reads_back_the_same()
    {
        const string text =
            "MODE 2\r\nSIZE 3/2\r\nDIFFICULT 1\r\nLIMIT 0/25\r\nCOLOR LIMIT 4\r\nSTARS 1/2/3\r\nPOWERUPS 1/0/1/0\r\n"
            + "RANDOMCOLOR 1/0/0/0/0/0/0/1\r\nOrderColor rpfl\r\nPreloadObjects 4/5\r\n1 0 64\r\n4/6 2 0";

        Assert.Equal(text, new LevelData("1", text).ToText());
    }

    [Fact]
    public void Missing_lines_have_defaults_and_surplus_is_ignored()
    {
        // The 4 in the first row and the 9 in the second are surplus, as an odd row holds one ball
        // less than SIZE says; its last place in the map stays 0. The line with a single space is
        // an empty row, so the 7 lands at index 9.
        var level = new LevelData("1", "SIZE 3/3\nDIFFICULT 2/7\nOrderColor rrgx\nUseEnergy 1\n1 2 3 4\n4/6  5 9\n \n7");

        Assert.Equal((40, LevelDifficulty.HEROIC, 8), (level.StepLimitAmount, level.LevelDifficulty, level.MaxRows));
        Assert.Equal([1, 1, 3, 0], level.OrderColors!);
        Assert.Equal([1, 2, 3, 4, 5, 0, 0, 0, 0, 7, 0, 0], level.BallDataMap![..12]);
        Assert.Equal(6, level.AttachDataMap![3]);
    }

    /// <summary>
    /// Unlike a line with a space, an empty line is an error. The last text has six rows for a SIZE
    /// of 0, while the test above got room for five more than its SIZE.
    /// </summary>
    [Theory]
    [InlineData("SIZE 11")]
    [InlineData("SIZE -1/4")]
    [InlineData("1 2 3")]
    [InlineData("SIZE 11/2\nMODE 0")]
    [InlineData("SIZE 11/2\nLIMIT 25")]
    [InlineData("SIZE 11/2\nSTARS 1/2")]
    [InlineData("SIZE 11/2\nPOWERUPS 1/1/1")]
    [InlineData("SIZE 11/2\nRANDOMCOLOR 1/1/1/1/1/1/1/1/1")]
    [InlineData("SIZE 11/2\n1 x")]
    [InlineData("SIZE 11/2\r\n\r\n1")]
    [InlineData("SIZE 11/0\n1\n1\n1\n1\n1\n1")]
    public void A_malformed_text_is_rejected(string text) => Assert.Throws<FormatException>(() => new LevelData("1", text));
}
