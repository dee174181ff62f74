using System.Globalization;
using System.Text;
using Npgsql;

namespace Zephan.Services;

/// <summary>
/// A query as SQL over the index of values: a join for each field that it filters or orders by, so that the server
/// finds, orders and limits through indexes, and reads only the documents that it answers. The kinds of value compare as
/// the store compares them: by kind first, whole numbers and fractions as numbers. A query that the index cannot answer
/// (on a list or a map) reads its whole collection, and the store evaluates it.
/// </summary>
static class PostgresQuery
{
    public static NpgsqlCommand Command(NpgsqlConnection connection, DocumentQuery query)
    {
        var built = new Builder(query);
        return built.Sql() is { } sql ? connection.Command(sql, built.Arguments.ToArray())
            : connection.Command("SELECT path, fields::text FROM documents WHERE collection = $1", query.Collection.ToString());
    }

    sealed class Builder(DocumentQuery query)
    {
        readonly StringBuilder joins = new();
        readonly List<string> conditions = [];
        int aliases;

        public List<object?> Arguments { get; } = [];

        /// <summary>The query's SQL; none when the index cannot answer it.</summary>
        public string? Sql()
        {
            var collection = Argument(query.Collection.ToString());
            conditions.Add($"d.collection = {collection}");
            foreach (var filter in query.Filters)
            {
                if (Condition(Join(filter.Field, collection), filter) is not { } condition)
                    return null;
                conditions.Add(condition);
            }

            var orders = query.Order.Select(order => (Alias: Join(order.Field, collection), order.Descending)).ToList();
            if (query.After.Count > 0)
            {
                if (After(orders, query.After.Select(FieldValues.Normalise).ToList()) is not { } after)
                    return null;
                conditions.Add(after);
            }

            var orderBy = string.Concat(orders.Select(order =>
                string.Concat(new[] { "rank", "flag", "number", "time", "text" }.Select(column => $"{order.Alias}.{column}{(order.Descending ? " DESC" : "")}, "))));
            var limit = query.Count is { } count ? $" LIMIT {count.ToString(CultureInfo.InvariantCulture)}" : "";
            return $"SELECT d.path, d.fields::text FROM documents d{joins} WHERE {string.Join(" AND ", conditions)} ORDER BY {orderBy}d.path{limit}";
        }

        string Join(string field, string collection)
        {
            var alias = $"f{(aliases++).ToString(CultureInfo.InvariantCulture)}";
            joins.Append(CultureInfo.InvariantCulture,
                $" JOIN field_values {alias} ON {alias}.path = d.path AND {alias}.collection = {collection} AND {alias}.name = {Argument(field)}");
            return alias;
        }

        string? Condition(string alias, QueryFilter filter)
        {
            var value = FieldValues.Normalise(filter.Value);
            if (filter.Operator is FilterOperator.In or FilterOperator.NotIn)
                return value is List<object?> values ? Membership(alias, values, filter.Operator == FilterOperator.In) : null;

            var symbol = filter.Operator switch
            {
                FilterOperator.Equal => "=",
                FilterOperator.Less => "<",
                FilterOperator.LessOrEqual => "<=",
                FilterOperator.Greater => ">",
                _ => ">=",
            };
            return Column(value) switch
            {
                null => null,
                ("", var rank) => filter.Operator is FilterOperator.Less or FilterOperator.Greater ? "FALSE" : $"{alias}.rank = {rank}",
                var (column, rank) => $"({alias}.rank = {rank} AND {alias}.{column} {symbol} {Typed(value)})",
            };
        }

        string? Membership(string alias, List<object?> values, bool inside)
        {
            var groups = new List<string>();
            foreach (var kind in values.GroupBy(Column))
            {
                if (kind.Key is not var (column, rank))
                    return null;
                if (column.Length == 0)
                {
                    if (inside)
                        groups.Add($"{alias}.rank = {rank}");
                    continue;
                }

                var list = $"{alias}.{column} = ANY({TypedList(kind.ToList())})";
                groups.Add($"({alias}.rank = {rank} AND {(inside ? list : $"NOT ({list})")})");
            }

            return groups.Count == 0 ? "FALSE" : $"({string.Join(" OR ", groups)})";
        }

        // After the given values in the order's directions: ahead on the first field that differs.
        string? After(List<(string Alias, bool Descending)> orders, List<object?> after)
        {
            var alternatives = new List<string>();
            var equalSoFar = new List<string>();
            for (var index = 0; index < after.Count; index++)
            {
                var (alias, descending) = orders[index];
                if (Column(after[index]) is not var (column, rank) || after[index] is List<object?>)
                    return null;
                var ahead = descending ? "<" : ">";
                var beyond = column.Length == 0 ? $"{alias}.rank {ahead} {rank}"
                    : $"({alias}.rank {ahead} {rank} OR ({alias}.rank = {rank} AND {alias}.{column} {ahead} {Typed(after[index])}))";
                alternatives.Add(string.Concat(equalSoFar.Select(equal => equal + " AND ")) + beyond);
                equalSoFar.Add(column.Length == 0 ? $"{alias}.rank = {rank}" : $"({alias}.rank = {rank} AND {alias}.{column} = {Typed(after[index])})");
            }

            return $"({string.Join(" OR ", alternatives.Select(alternative => $"({alternative})"))})";
        }

        /// <summary>The index's column for a value's kind, and the kind's rank; an empty column for kinds that only their rank tells.</summary>
        static (string Column, int Rank)? Column(object? value) => value switch
        {
            null => ("", PostgresSchema.NullRank),
            bool => ("flag", PostgresSchema.FlagRank),
            long or double => ("number", PostgresSchema.NumberRank),
            DateTime => ("time", PostgresSchema.TimeRank),
            string => ("text", PostgresSchema.TextRank),
            DocumentPath => ("text", PostgresSchema.ReferenceRank),
            _ => null,
        };

        string Typed(object? value) => value switch
        {
            long or double => $"{Argument(Number(value))}::numeric",
            string or DocumentPath => $"{Argument(value.ToString())} COLLATE \"C\"",
            _ => Argument(value),
        };

        string TypedList(List<object?> values) => values[0] switch
        {
            long or double => $"{Argument(values.Select(Number).ToArray())}::numeric[]",
            string or DocumentPath => $"{Argument(values.Select(value => value!.ToString()!).ToArray())}::text[]",
            bool => Argument(values.Select(value => (bool)value!).ToArray()),
            _ => Argument(values.Select(value => (DateTime)value!).ToArray()),
        };

        static string Number(object? value) => value switch
        {
            long whole => whole.ToString(CultureInfo.InvariantCulture),
            _ => ((double)value!).ToString("R", CultureInfo.InvariantCulture),
        };

        string Argument(object? value)
        {
            Arguments.Add(value);
            return $"${Arguments.Count.ToString(CultureInfo.InvariantCulture)}";
        }
    }
}
