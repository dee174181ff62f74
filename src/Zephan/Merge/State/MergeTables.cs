using AppFramework.DataTable;

namespace Zephan.Merge;

/// <summary>The merge tables of the variant in play, by the name that the data module gives.</summary>
public static class MergeTables
{
    static string CurrentName => GameManager.MergePlayerData.DatatableName;

    public static IDataTable<T> Of<T>(string name) where T : class =>
        GameManager.DataTable.GetDataTable<T>(name) ?? throw new InvalidOperationException($"No merge table {typeof(T).Name} '{name}'.");

    public static IDataTable<T> Current<T>() where T : class => Of<T>(CurrentName);

    public static DRProp? Prop(int propId) => Current<DRProp>().GetDataRow(propId);
}
