/*
 * Serves one deserialized object through the same interface as a table of rows. AddDataRow puts
 * the object in place, the lookups return it whatever the id, and Shutdown lets it go.
 */
using System.Collections;

namespace AppFramework.DataTable;

public sealed partial class DataTableManager
{
    /// <summary>A whole JSON document as one object, with which the table answers for every id.</summary>
    public sealed class JsonDataTable<T>(string? name) : DataTableBase(name), IDataTable<T> where T : class
    {
        T? data;

        public override Type Type => typeof(T);

        public override int Count => data == null ? 0 : 1;

        public T? MinIdDataRow => data;

        public T? MaxIdDataRow => data;

        public T? this[int id] => data;

        public override bool HasDataRow(int id) => true;

        public T? GetDataRow(int id) => data;

        public T[] GetAllDataRows() => data == null ? [] : [data];

        public override bool AddDataRow(object? rawData)
        {
            // A later call replaces the object. A value that is not a T leaves null, and Count is
            // then 0.
            data = rawData as T;
            return true;
        }

        public override bool RemoveDataRow(int id) => false;

        public override void RemoveAllDataRows() { }

        public override void Shutdown() => data = null;

        /// <summary>
        /// An array's own GetEnumerator is not generic, so AsEnumerable is needed to reach the
        /// typed one.
        /// </summary>
        public IEnumerator<T> GetEnumerator() => GetAllDataRows().AsEnumerable().GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
