/*
 * Stores parsed rows under the id that each row reports after parsing. AddDataRow is the way in,
 * and the lookups, filters and copies all read the same ordered dictionary. Filters go through
 * Matching, which walks the rows in order and yields them lazily.
 */
using System.Collections;

namespace AppFramework.DataTable;

public sealed partial class DataTableManager
{
    /// <summary>Rows read from lines of text, found by id and listed in the order in which they were added.</summary>
    public sealed class DataTable<T>(string? name) : DataTableBase(name), IDataTable<T> where T : class, IDataRow, new()
    {
        readonly OrderedDictionary<int, T> dataSet = [];

        public override Type Type => typeof(T);

        public override int Count => dataSet.Count;

        /// <summary>
        /// Scans all rows, since their order is that of adding and not of ids. An empty table gives
        /// null.
        /// </summary>
        public T? MinIdDataRow => dataSet.Values.MinBy(row => row.Id);

        public T? MaxIdDataRow => dataSet.Values.MaxBy(row => row.Id);

        public T? this[int id] => GetDataRow(id);

        public override bool HasDataRow(int id) => dataSet.ContainsKey(id);

        public bool HasDataRow(Predicate<T> condition) => Matching(condition).Any();

        public T? GetDataRow(int id) => dataSet.GetValueOrDefault(id);

        public T? GetDataRow(Predicate<T> condition) => Matching(condition).FirstOrDefault();

        public T[] GetDataRows(Predicate<T> condition) => [.. Matching(condition)];

        public void GetDataRows(Predicate<T> condition, List<T> results) => results.Refill(Matching(condition));

        public T[] GetAllDataRows() => [.. dataSet.Values];

        public void GetAllDataRows(List<T> results) => results.Refill(dataSet.Values);

        public override bool AddDataRow(object? rawData)
        {
            try
            {
                var row = new T();
                // The row must parse before its Id can serve as the key. A false result leaves the
                // table unchanged.
                if (!row.ParseDataRow((string)rawData!))
                    return false;
                // The first row with an id stays. With ids 1, 2, 2 the third call throws and the
                // table keeps two rows.
                if (!dataSet.TryAdd(row.Id, row))
                    throw new AppFrameworkException($"Already exist '{row.Id}' in data table '{FullName}'.");
                return true;
            }
            catch (Exception error)
            {
                // This also wraps the duplicate error above, so callers see a plain Exception with
                // the cause inside. If that happens during ParseData, the provider wraps it once
                // more as an AppFrameworkException.
                throw new Exception(
                    $"Can not parse data row string for data table '{FullName}' with exception '{error}'.", error);
            }
        }

        public override bool RemoveDataRow(int id) => dataSet.Remove(id);

        public override void RemoveAllDataRows() => dataSet.Clear();

        public override void Shutdown() => dataSet.Clear();

        /// <summary>
        /// Adding a row during this enumeration makes it throw; GetAllDataRows gives a copy that
        /// can be walked meanwhile.
        /// </summary>
        public IEnumerator<T> GetEnumerator() => dataSet.Values.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        IEnumerable<T> Matching(Predicate<T> condition) =>
            dataSet.Values.Where((condition ?? throw new Exception("Condition is invalid.")).Invoke);
    }
}
