/*
 * Checks how data tables load and how the game's table classes answer lookups. Tables are created
 * through GameManager.DataTable and filled either by ReadData, which reports through events some
 * frames later, or by ParseData, which takes text and returns at once whether it was accepted. The
 * tests of game data go through Parse, which asserts that the text was accepted and hands back the
 * typed object.
 */
using AppFramework;
using AppFramework.DataTable;
using Zephan.Tests.Core;

namespace Zephan.Tests.PlayerData;

public sealed class TableTests : Root
{
    /// <summary>
    /// The table is made for DTTaskData, so an asset can fail either because it does not suit that
    /// type or because it is not found. Both handlers write to one list, so a second event, or one
    /// of each kind, would show.
    /// </summary>
    [Theory]
    [InlineData("DTTaskData", "read")]
    [InlineData("PropData", "failed")]
    [InlineData("Nowhere", "failed")]
    public void A_read_always_ends_in_one_event(string asset, string outcome)
    {
        List<string> heard = [];
        var table = GameManager.DataTable.CreateJsonDataTable<DTTaskData>();
        table.ReadDataSuccess += (_, e) => heard.Add($"{e.DataAssetName} read");
        table.ReadDataFailure += (_, e) => heard.Add($"{e.DataAssetName} failed");
        table.ReadData(asset);
        Frames(3);

        Assert.Equal([$"{asset} {outcome}"], heard);
        Assert.Equal(outcome == "read", table[42] is not null);
    }

    /// <summary>
    /// The text mixes \r\n, a lone \r and no final break, with a # line, a blank line and a quoted
    /// id; the id stands after the first tab. Rows keep the order of the text, 7, 2, 5, not that of
    /// the ids. The second parse returns false because 5 is taken, and the table stays as it was.
    /// </summary>
    [Fact]
    public void Rows_skip_comments_and_refuse_a_second_use_of_an_id_or_a_name()
    {
        var table = GameManager.DataTable.CreateDataRowDataTable<IdRow>();
        Assert.True(((DataTableBase)table).ParseData("#\tId\r\n\t7\tx\r\n\r\n\t\"2\"\r\t5"));
        Assert.False(((DataTableBase)table).ParseData("\t5"));
        Assert.Equal([7, 2, 5], table.Select(row => row.Id));
        Assert.Equal((2, 7), (table.MinIdDataRow!.Id, table.MaxIdDataRow!.Id));

        // A name gives the same row type a table of its own, which starts without the rows parsed
        // above.
        Assert.Empty(GameManager.DataTable.CreateDataRowDataTable<IdRow>("Thanksgiving"));
        Assert.Throws<AppFrameworkException>(() => GameManager.DataTable.CreateDataRowDataTable<IdRow>(""));
    }

    [Fact]
    public void The_counts_of_a_chain_add_up()
    {
        var chain = Parse<DTBallEliminationTaskData>("""
            { "ballEliminationTaskDatas": [
              { "Index": 1, "TargetNum": 10, "Reward": "1,x,Bomb" },
              { "Index": 2, "TargetNum": 20 }, { "Index": 3, "TargetNum": 30 } ] }
            """);
        // The targets add up to 10, 30 and 60. A count of 10 has finished the first task and so
        // gives 2, 59 is still in the third, and 60 has finished the chain and gives -1.
        Assert.Equal([1, 2, 3, -1], new[] { 0, 10, 59, 60 }.Select(chain.GetCurrentTaskIndex));
        // The need is the sum up to and including the task: 10 + 20 = 30 for index 2. An index
        // outside the chain gives 0.
        Assert.Equal([0, 30, 0], new[] { 0, 2, 4 }.Select(chain.GetNeedEliminationNum));
        // A reward may be written as a number or a name; the unreadable "x" is dropped and the
        // rest are kept.
        Assert.Equal([TotalItemType.Coin, TotalItemType.Bomb], chain.GetTaskDataByIndex(1)!.RewardTypeList);

        var pass = new DTZephanPassData { zephanPassDatas = [.. Enumerable.Range(0, 31).Select(i => new ZephanPassData(i, 5))] };
        // The 31 entries of 5 add up to 155, yet index 32 gives 175, so the total goes on growing
        // past the last entry. An index below 0 gives 0.
        Assert.Equal([0, 5, 175], new[] { -1, 0, 32 }.Select(pass.GetTotalTargetKey));
    }

    /// <summary>
    /// Items and Nums are matched by position. The second package has two items but one number, so
    /// it gives null rather than a partial list.
    /// </summary>
    [Fact]
    public void A_package_pairs_its_items_and_a_term_lasts_a_week()
    {
        var shop = Parse<DTShopPackageData>("""
            { "shopPackagesData": [ { "Type": 1, "Items": "1,5", "Nums": "500,2" }, { "Type": 2, "Items": "1,5", "Nums": "9" } ] }
            """);
        Assert.Equal(
            [new(TotalItemType.Coin, 500), new(TotalItemType.Bomb, 2)],
            shop.GetShopPackageData(ProductNameType.PrinceTreasure)!.GetItemDatas());
        Assert.Null(shop.GetShopPackageData(ProductNameType.QueenTreasure)!.GetItemDatas());

        var league = Parse<DTPeekRankTermData>("""
            { "peekRankTermDatas": [ { "Term": 1, "StartTime": "spring" }, { "Term": 2, "StartTime": "2024/03/04", "EndTime": "2024/03/11" } ] }
            """);
        // The start day belongs to the term and the end day does not: 4 and 10 March find term 2,
        // 3 and 11 March find nothing. The term whose start is "spring" matches no day and does
        // not stop the search.
        Assert.Equal([null, 2, 2, null],
            new[] { 3, 4, 10, 11 }.Select(day => league.GetPeekRankTermDataByTime(new(2024, 3, day))?.Term));
        Assert.Equal(new DateTime(2024, 3, 11), league.GetPeekRankTermDataByTerm(2)?.End);
    }

    [Fact]
    public void A_json_table_reads_only_through_the_classes_that_the_game_describes()
    {
        // Found by reflection, this class would read; only a description written out as the game is built is used.
        var table = (DataTableBase)GameManager.DataTable.CreateJsonDataTable<Undescribed>();
        // The refusal is a false return, not an exception, and leaves no row behind.
        Assert.False(table.ParseData("""{ "Rows": [1, 2] }"""));
        Assert.Equal(0, table.Count);
    }

    static T Parse<T>(string json) where T : class
    {
        Assert.True(((DataTableBase)GameManager.DataTable.CreateJsonDataTable<T>()).ParseData(json));
        return GameManager.DataTable.Get<T>();
    }

    /// <summary>A row that reads no more than its id.</summary>
    sealed class IdRow : KeyedDataRow;

    sealed class Undescribed
    {
        public List<int> Rows { get; init; } = [];
    }
}
