/*
 * Sets up just enough of the game to read tables, asks every start-up table to read itself and
 * waits until all have answered. If any failed, only those are reported; otherwise the checks of
 * products, packages, preloaded elements and merge ids run on the loaded rows.
 */
using AppFramework.Runtime;
using Zephan.Core;
using Zephan.Flow;
using Zephan.PlayerData;
using Zephan.Rewards;

namespace Zephan.Tools;

/// <summary>Every start-up table can be read, and so can the lists that its rows hold as text.</summary>
sealed class TableCheck : IContentCheck
{
    public string BlindSpot => "whether the values in a table make sense to the feature that reads them";

    public IEnumerable<string> FindProblems(TestGame game, Mentions mentions)
    {
        Stage.Root.Add(new Node("Root", Component.Create<ResourceComponent>(), Component.Create<DataTableComponent>()))
            .Attach<GameManager>();
        var answers = new Dictionary<string, bool>();
        foreach (var table in StartUpTables.All)
            table.Read(succeeded => answers[table.AssetName] = succeeded);
        // A failed read counts as an answer too. The answers are keyed by asset name, so the count
        // is reached only if each table has a name of its own.
        game.WaitUntil(() => answers.Count == StartUpTables.All.Count);

        var unread = answers.Where(answer => !answer.Value).Select(answer => $"The table {answer.Key} is unreadable.").ToList();
        // The further checks read the rows, so they run only once every table is there.
        return unread.Count > 0 ? unread : [.. UnknownProducts(), .. BadPackages(), .. ProcedureResourcesPreload.ElementProblems(), .. MergeTableIds.Unknown(""), .. MergeTableIds.Unknown("Thanksgiving")];
    }

    static IEnumerable<string> UnknownProducts() => GameManager.DataTable.Get<DTProductID>().productIDs
        .Where(product => !Enum.IsDefined(typeof(ProductNameType), product.ProductName))
        .Select(product => $"There is no product '{product.ProductName}'.");

    /// <summary>
    /// Comparing with true also catches a package whose item list is null. An amount of 0 is bad,
    /// while an empty list passes.
    /// </summary>
    static IEnumerable<string> BadPackages() => GameManager.DataTable.Get<DTShopPackageData>().shopPackagesData
        .Where(package => package.GetItemDatas()?.TrueForAll(item => Enum.IsDefined(item.type) && item.num > 0) != true)
        .Select(package => $"The package of {package.Type} has a bad item or amount.");
}
