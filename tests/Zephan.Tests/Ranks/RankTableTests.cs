/*
 * Checks the data behind the race's table: reading the stored copies, ordering and placing the
 * rows, and the sums that turn a serial number into a group and an index. The first two tests need
 * a running game because the model keeps its copies in the player data; the seat tests are plain
 * arithmetic.
 */
using Zephan.Ranks;

using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Ranks;

public class RankTableTests
{
    static PersonRankModel Model => PersonRankModel.Instance;

    [Fact]
    public void The_copies_are_absent_until_stored_and_an_unreadable_row_reads_as_none()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30 });
        Model.ClearData();
        Assert.Equal((null, null), (Model.GetPlayerLocalData<PersonRankData>(), Model.GetAllPlayerLocalData<PersonRankData>()));

        // Empty text and a medal count that is no number both read as no copy, not as an error.
        // The player's own row then falls back to serial number -1 with no medals.
        GameManager.PlayerData.SetString("PersonRank_AllPlayerLocalDataKey", "");
        GameManager.PlayerData.SetString("PersonRank_LocalDataKey", "{\"MedalCount\": \"many\"}");
        Assert.Null(Model.GetAllPlayerLocalData<PersonRankData>());
        Assert.Equal((-1, 0), (Model.LocalPlayerData.SerialNumber, Model.LocalPlayerData.MedalCount));
    }

    /// <summary>
    /// Rows are sorted by medals, and equal ones keep the order they were given in. The own row
    /// takes the local 5 in place of the listed 1 and goes behind both others with 5. The nameless
    /// row stays on top by its 9 medals but has place 0, so counting starts at the row after it.
    /// </summary>
    [Fact]
    public void Places_go_to_named_rows_with_medals_and_the_own_row_yields_a_tie()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30, Saved = { [Key.UserName] = "Me" } });
        Model.LocalPlayerData = new PersonRankData { SerialNumber = 7, MedalCount = 5 };
        Model.LocalAllPlayerList =
        [
            new() { SerialNumber = 3, Name = "Three", MedalCount = 3 },
            new() { SerialNumber = 9, Name = "", MedalCount = 9 },
            new() { SerialNumber = 7, Name = "Me", MedalCount = 1 },
            new() { SerialNumber = 5, Name = "Five", MedalCount = 5 },
            new() { SerialNumber = 4, Name = "Nil", MedalCount = 0 },
            new() { SerialNumber = 6, Name = "Also five", MedalCount = 5 },
        ];

        var table = Model.LocalAllPlayerList!;
        Assert.Equal([9, 5, 6, 7, 3, 4], table.Select(row => row.SerialNumber));
        Assert.Equal([0, 1, 2, 3, 4, 0], table.Select(row => row.Rank));
        Assert.Equal((3, 5), (Model.LocalPlayerData.Rank, Model.LocalPlayerData.MedalCount));
    }

    /// <summary>
    /// Both parts count from 1: 51 gives group (51 - 1) / 50 + 1 = 2 and index 1, while 50 is still
    /// the last of group 1. A number below 1 gives (0, 0), from which there is no way back, so only
    /// positive ones are turned round.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(50, 1, 50)]
    [InlineData(51, 2, 1)]
    [InlineData(100, 2, 50)]
    public void A_serial_number_seats_a_player_in_a_group_of_fifty(int serial, int group, int index)
    {
        Assert.Equal(new GroupSeat(group, index), GroupSeat.Of(serial));
        if (serial > 0)
            Assert.Equal(serial, GroupSeat.SerialNumberOf(group, index));
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("50", 50)]
    [InlineData("51", null)]
    [InlineData("0", null)]
    [InlineData("-2", null)]
    [InlineData("seven", null)]
    public void Only_an_index_of_the_group_names_a_member(string field, int? index) => Assert.Equal(index, GroupSeat.IndexOf(field));
}
