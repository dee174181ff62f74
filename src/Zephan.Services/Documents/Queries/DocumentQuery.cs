namespace Zephan.Services;

/// <summary>
/// A question to one collection: filters on its documents' fields, an order by one or two fields, a limit, and values of
/// the order's fields to start after. Built in steps, each giving a new query:
/// <c>DocumentQuery.On(teams).Where("IsOpen", FilterOperator.Equal, true).OrderBy("Random").Limit(20)</c>.
/// </summary>
public sealed record DocumentQuery(DocumentPath Collection)
{
    public IReadOnlyList<QueryFilter> Filters { get; init; } = [];

    public IReadOnlyList<QueryOrder> Order { get; init; } = [];

    /// <summary>At most this many documents; none for all.</summary>
    public int? Count { get; init; }

    /// <summary>Values of the order's fields, in its order: only documents that come after them are selected.</summary>
    public IReadOnlyList<object?> After { get; init; } = [];

    public static DocumentQuery On(DocumentPath collection) => new(collection);

    public DocumentQuery Where(string field, FilterOperator op, object? value) =>
        this with { Filters = [.. Filters, new QueryFilter(field, op, value)] };

    public DocumentQuery OrderBy(string field, bool descending = false) =>
        this with { Order = [.. Order, new QueryOrder(field, descending)] };

    public DocumentQuery Limit(int count) => this with { Count = count };

    public DocumentQuery StartAfter(params object?[] values) => this with { After = values };

    public override string ToString() => $"{Collection} where {string.Join(", ", Filters)} by {string.Join(", ", Order)} limit {Count}";
}
