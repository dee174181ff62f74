/*
 * Checks queries, runs them over documents in memory and compares the selections they give. Check
 * returns a reason to refuse a query; neither Run calls it, so it belongs before them. One Run
 * reads each document's map, while the other works on row indexes into columns and hands the whole
 * query to the first when the query or a column holds something the columns do not cover. Both
 * filter, keep no more than the limit in a heap and sort what is left. On the maps, filters,
 * sorting and start values share the order that Compare and Rank define.
 */
namespace Zephan.Services;

/// <summary>
/// What a query selects from the documents of its collection, and how a listener's selection changed. Whole numbers and
/// fractions compare as numbers; every other kind only with its own. A document without a field, or with another kind
/// there, matches no filter on it, and one without an order field is left out. Ties go by document id.
/// </summary>
public static class QueryEvaluator
{
    /// <summary>The most fields that a query may order by.</summary>
    public const int MaxOrderFields = 2;

    /// <summary>Why a query cannot be asked; none when it can.</summary>
    public static string? Check(DocumentQuery query)
    {
        if (query.Collection.Segments is null || query.Collection.IsDocument)
            return $"{query.Collection} is not a collection";
        if (query.Order.Count > MaxOrderFields)
            return $"A query orders by {MaxOrderFields} fields at most";
        // CompareToValues looks up an order field for each start value, so a longer list would
        // index past the end of the order. Fewer values than fields are allowed.
        if (query.After.Count > query.Order.Count)
            return "A query starts after values of its order's fields only";
        // Null passes as no limit, and zero passes and selects nothing.
        if (query.Count is < 0)
            return "A query's limit cannot be negative";
        foreach (var filter in query.Filters)
        {
            if (filter.Field.Length is 0 or > DocumentPath.MaxNameLength)
                return "A filter names no field";
            // The pattern joins In and NotIn before the && applies, so both need a value that
            // normalises to a list.
            if (filter.Operator is FilterOperator.In or FilterOperator.NotIn && ValuesOf(filter) is null)
                return $"The filter on {filter.Field} needs a list of values";
        }

        return null;
    }

    /// <summary>The documents that <paramref name="query"/> selects, in its order.</summary>
    public static List<DocumentSnapshot> Run(DocumentQuery query, IEnumerable<DocumentSnapshot> documents)
    {
        // Values are normalised before any comparison because Rank tells kinds by runtime type: a
        // long ranks 2, but a plain int would rank 7.
        var filters = query.Filters.Select(Normalised).ToArray();
        var after = query.After.Select(FieldValues.Normalise).ToList();
        var order = new DocumentOrder(query.Order);
        var limit = query.Count ?? int.MaxValue;

        // With a limit, only the best so far are kept: a heap whose top is the worst of them.
        var kept = new PriorityQueue<DocumentSnapshot, DocumentSnapshot>(Comparer<DocumentSnapshot>.Create((x, y) => order.Compare(y, x)));
        var all = new List<DocumentSnapshot>();
        foreach (var document in documents)
        {
            // What passes here has data and every order field, which DocumentOrder relies on when
            // it reads them without a check.
            if (document.Data is not { } data || !Selects(query, filters, after, data))
                continue;
            // With a limit of 2 and order values 5, 3, 4 arriving in turn, 5 and 3 fill the heap
            // with 5 on top; 4 sorts before 5, so it goes in and 5 drops out. The test for limit >
            // 0 keeps a limit of zero from peeking at an empty heap, which would throw.
            if (query.Count is null)
                all.Add(document);
            else if (kept.Count < limit)
                kept.Enqueue(document, document);
            else if (limit > 0 && order.Compare(document, kept.Peek()) < 0)
                kept.EnqueueDequeue(document, document);
        }

        if (query.Count is not null)
            all.AddRange(kept.UnorderedItems.Select(item => item.Element));
        // The heap gives up its items in no useful order, so the limited result needs this sort as
        // much as the full one.
        all.Sort(order);
        return all;
    }

    /// <summary>As <see cref="Run(DocumentQuery, IEnumerable{DocumentSnapshot})"/>, from the columns where they hold every value exactly.</summary>
    internal static List<DocumentSnapshot> Run(DocumentQuery query, IndexedDocuments indexed)
    {
        var filters = query.Filters.Select(Normalised).ToArray();
        // A key is null for a value that a column cannot carry, such as a date, a list, NaN or the
        // whole number 2^53 + 1. The kinds and limits in Encoded have to stay in step with those
        // in IndexedDocuments.Of, or equal values would get different cells.
        var keys = filters.Select(filter => Encoded(filter.Value)).ToArray();
        // Columns have no form for start values or lists, so these queries go to the maps, as does
        // one with a null key.
        if (query.After.Count > 0 || filters.Any(filter => filter.Operator is FilterOperator.In or FilterOperator.NotIn) || keys.Any(key => key is null))
            return Run(query, indexed.Documents);
        var filterColumns = filters.Select(filter => indexed.Of(filter.Field)).ToArray();
        var orderColumns = query.Order.Select(order => indexed.Of(order.Field)).ToArray();
        // A single Elsewhere cell in a column used here sends the whole query to the maps, since
        // that cell has neither a number nor a text to compare.
        if (filterColumns.Concat(orderColumns).Any(column => column.Kinds.Contains(IndexedDocuments.Elsewhere)))
            return Run(query, indexed.Documents);

        // Compares two rows by their index, field by field, and turns the sign for a descending
        // field. The id settles ties, as in DocumentOrder.
        int Order(int x, int y)
        {
            for (var field = 0; field < orderColumns.Length; field++)
            {
                var column = orderColumns[field];
                var compared = column.Compare(x, column.Kinds[y], column.Numbers[y], column.Texts[y]);
                if (compared != 0)
                    return query.Order[field].Descending ? -compared : compared;
            }

            return string.CompareOrdinal(indexed.Ids[x], indexed.Ids[y]);
        }

        var limit = query.Count ?? int.MaxValue;
        var kept = new PriorityQueue<int, int>(Comparer<int>.Create((x, y) => Order(y, x)));
        var all = new List<int>();
        for (var index = 0; index < indexed.Documents.Count; index++)
        {
            // Rows with a missing order field are dropped here, so the Missing mark does not take
            // part in the sort.
            if (!Selects(index, filters, keys, filterColumns) || orderColumns.Any(column => column.Kinds[index] == IndexedDocuments.Missing))
                continue;
            if (query.Count is null)
                all.Add(index);
            else if (kept.Count < limit)
                kept.Enqueue(index, index);
            else if (limit > 0 && Order(index, kept.Peek()) < 0)
                kept.EnqueueDequeue(index, index);
        }

        if (query.Count is not null)
            all.AddRange(kept.UnorderedItems.Select(item => item.Element));
        all.Sort(Order);
        return [.. all.Select(index => indexed.Documents[index])];
    }

    static bool Selects(int index, QueryFilter[] filters, (byte Kind, double Number, string? Text)?[] keys, IndexedDocuments.Column[] columns)
    {
        for (var filter = 0; filter < filters.Length; filter++)
        {
            // The key cannot be null here, because Run has already sent queries with null keys to
            // the maps.
            var (kind, number, text) = keys[filter]!.Value;
            // Missing is 255 and no key has that kind, so a filter for null matches a stored null
            // but not an absent field.
            if (columns[filter].Kinds[index] != kind)
                return false;
            var order = columns[filter].Compare(index, kind, number, text);
            // In and NotIn do not reach this point, which leaves GreaterOrEqual for the last arm.
            var holds = filters[filter].Operator switch
            {
                FilterOperator.Equal => order == 0,
                FilterOperator.Less => order < 0,
                FilterOperator.LessOrEqual => order <= 0,
                FilterOperator.Greater => order > 0,
                _ => order >= 0,
            };
            if (!holds)
                return false;
        }

        return true;
    }

    /// <summary>A value as a column holds it, or none where a column cannot hold it exactly.</summary>
    static (byte Kind, double Number, string? Text)? Encoded(object? value) => value switch
    {
        null => ((byte)0, 0d, (string?)null),
        bool flag => ((byte)1, flag ? 1d : 0d, (string?)null),
        long whole when Math.Abs(whole) <= 1L << 53 => ((byte)2, (double)whole, (string?)null),
        double real when !double.IsNaN(real) => ((byte)2, real, (string?)null),
        string text => ((byte)4, 0d, text),
        _ => null,
    };

    static bool Selects(DocumentQuery query, QueryFilter[] filters, List<object?> after, IReadOnlyDictionary<string, object?> data)
    {
        foreach (var filter in filters)
        {
            if (!Matches(filter, data))
                return false;
        }

        // This has to come before the start values are compared, because CompareToValues reads the
        // order fields by key and would throw on an absent one. A field stored as null counts as
        // present.
        foreach (var order in query.Order)
        {
            if (!data.ContainsKey(order.Field))
                return false;
        }

        // Strictly greater: a document that ties with all the given start values is left out,
        // whatever its id.
        return after.Count == 0 || CompareToValues(query.Order, data, after) > 0;
    }

    /// <summary>The changes from one selection to the next: those that left it, then those that came or changed, in the query's order.</summary>
    public static List<DocumentChange> Changes(IReadOnlyList<DocumentSnapshot> before, IReadOnlyList<DocumentSnapshot> after)
    {
        // ToDictionary throws on a repeated key, so a path may occur only once in the earlier
        // selection.
        var old = before.ToDictionary(document => document.Path);
        var fresh = after.Select(document => document.Path).ToHashSet();
        var changes = before.Where(document => !fresh.Contains(document.Path))
            .Select(document => new DocumentChange(ChangeKind.Removed, document)).ToList();
        foreach (var document in after)
        {
            // From a, b to b with new data, c, the result is Removed a, Modified b, Added c. A
            // document whose data is the same yields no change.
            if (!old.TryGetValue(document.Path, out var previous))
                changes.Add(new DocumentChange(ChangeKind.Added, document));
            else if (!FieldValues.Same(previous.Data, document.Data))
                changes.Add(new DocumentChange(ChangeKind.Modified, document));
        }

        return changes;
    }

    /// <summary>Whether a field's stored value meets a filter.</summary>
    public static bool Matches(QueryFilter filter, IReadOnlyDictionary<string, object?> data)
    {
        if (!data.TryGetValue(filter.Field, out var value))
            return false;
        if (filter.Operator is FilterOperator.In or FilterOperator.NotIn)
        {
            var values = ValuesOf(filter) ?? [];
            // Only list values of the stored value's kind count. A stored 3 meets NotIn [4, "a"],
            // but not NotIn ["a"], where nothing is of its kind, nor NotIn [3].
            var sameKind = values.Where(other => Rank(other) == Rank(value)).ToList();
            var found = sameKind.Any(other => Compare(value, other) == 0);
            return filter.Operator == FilterOperator.In ? found : sameKind.Count > 0 && !found;
        }

        // Without this test a range filter would cross kinds: every string ranks above every
        // number, so "a" would pass Greater 5.
        if (Rank(value) != Rank(filter.Value))
            return false;
        var order = Compare(value, filter.Value);
        return filter.Operator switch
        {
            FilterOperator.Equal => order == 0,
            FilterOperator.Less => order < 0,
            FilterOperator.LessOrEqual => order <= 0,
            FilterOperator.Greater => order > 0,
            _ => order >= 0,
        };
    }

    /// <summary>A total order of stored values: by kind first, then within the kind.</summary>
    public static int Compare(object? a, object? b)
    {
        var kinds = Rank(a).CompareTo(Rank(b));
        if (kinds != 0)
            return kinds;
        // Both sides have the same rank by now, so the mixed pairs are those of long and double.
        // Lists are decided by their first differing pair, or by length when there is none: [1]
        // comes before [1, 2].
        return (a, b) switch
        {
            (bool x, bool y) => x.CompareTo(y),
            (long x, long y) => x.CompareTo(y),
            (long x, double y) => CompareNumbers(x, y),
            (double x, long y) => -CompareNumbers(y, x),
            (double x, double y) => x.CompareTo(y),
            (DateTime x, DateTime y) => x.CompareTo(y),
            (string x, string y) => string.CompareOrdinal(x, y),
            (DocumentPath x, DocumentPath y) => string.CompareOrdinal(x.ToString(), y.ToString()),
            (List<object?> x, List<object?> y) => x.Zip(y).Select(pair => Compare(pair.First, pair.Second))
                .FirstOrDefault(order => order != 0, x.Count.CompareTo(y.Count)),
            _ => 0,
        };
    }

    // Doubles lose whole numbers past 2^53, so a tie there is settled exactly.
    static int CompareNumbers(long whole, double real)
    {
        var rough = ((double)whole).CompareTo(real);
        return rough != 0 || double.IsInfinity(real) ? rough : ((decimal)whole).CompareTo((decimal)real);
    }

    /// <summary>
    /// The ranks set the order between kinds, and long and double share one so that they can be
    /// compared. Columns and Encoded write 0, 1, 2 and 4 as literal numbers, so a change here has
    /// to be made there too.
    /// </summary>
    static int Rank(object? value) => value switch
    {
        null => 0,
        bool => 1,
        long or double => 2,
        DateTime => 3,
        string => 4,
        DocumentPath => 5,
        List<object?> => 6,
        _ => 7,
    };

    static QueryFilter Normalised(QueryFilter filter) => filter with { Value = FieldValues.Normalise(filter.Value) };

    /// <summary>
    /// Null when the value is not a list: Check turns that into a refusal, and Matches into an
    /// empty list that nothing meets.
    /// </summary>
    static List<object?>? ValuesOf(QueryFilter filter) => FieldValues.Normalise(filter.Value) as List<object?>;

    /// <summary>
    /// A positive result means later in the query's order, in either direction. For a descending
    /// field and start value 5, a stored 3 compares as -1, is turned to 1 and so comes after; a
    /// stored 7 does not.
    /// </summary>
    static int CompareToValues(IReadOnlyList<QueryOrder> order, IReadOnlyDictionary<string, object?> data, List<object?> values)
    {
        for (var index = 0; index < values.Count; index++)
        {
            var compared = Compare(data[order[index].Field], values[index]);
            if (compared != 0)
                return order[index].Descending ? -compared : compared;
        }

        return 0;
    }

    sealed class DocumentOrder(IReadOnlyList<QueryOrder> order) : IComparer<DocumentSnapshot>
    {
        public int Compare(DocumentSnapshot? x, DocumentSnapshot? y)
        {
            foreach (var field in order)
            {
                var compared = QueryEvaluator.Compare(x!.Data![field.Field], y!.Data![field.Field]);
                if (compared != 0)
                    return field.Descending ? -compared : compared;
            }

            // Sort is not stable, so the id gives documents with equal order values a fixed place;
            // with no order fields it decides alone.
            return string.CompareOrdinal(x!.Path.Id, y!.Path.Id);
        }
    }
}
