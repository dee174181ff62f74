/*
 * Describes a table by its asset name, a test for its existence and an action that reads it. Json
 * and Rows differ in the kind of table they create, and Of joins either to the same logging and
 * answering.
 */
using AppFramework.DataTable;

namespace Zephan.Flow;

/// <summary>A data table that is read under the splash.</summary>
/// <param name="Read">Creates the table, reads it, and answers whether that went well.</param>
public sealed record StartUpTable(string AssetName, Func<bool> IsCreated, Action<Action<bool>> Read)
{
    public static StartUpTable Json<T>(string assetName, string name = "") where T : class =>
        Of(assetName, name, () => GameManager.DataTable.CreateJsonDataTable<T>(name));

    public static StartUpTable Rows<T>(string assetName, string name = "") where T : class, IDataRow, new() =>
        Of(assetName, name, () => GameManager.DataTable.CreateDataRowDataTable<T>(name));

    /// <summary>
    /// Nothing is created until Read is called, so IsCreated stays false for a table merely listed.
    /// Both handlers are attached before ReadData, so even a read that finishes at once gets its
    /// answer through.
    /// </summary>
    static StartUpTable Of<T>(string assetName, string name, Func<IDataTable<T>> create) where T : class =>
        new(assetName, () => GameManager.DataTable.HasDataTable<T>(name), answer =>
        {
            var table = create();
            table.ReadDataSuccess += (_, _) =>
            {
                Log.Info("Read {0} success", assetName);
                answer(true);
            };
            table.ReadDataFailure += (_, failure) =>
            {
                Log.Error("Read {0} fail: {1}", assetName, failure.ErrorMessage);
                answer(false);
            };
            table.ReadData(assetName);
        });
}
