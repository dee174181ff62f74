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
        readonly List<Field> fields = [];

        // The fields whose filters keep them to one kind of value, and that kind's column.
        readonly Dictionary<string, string> pinned = new(StringComparer.Ordinal);

        public List<object?> Arguments { get; } = [];

        /// <summary>The query's SQL; none when the index cannot answer it.</summary>
        /// <remarks>
        /// The first field that it orders by (else the first that it filters) leads: the server walks that field's index
        /// in order and stops at the limit. A second order field is joined; every other filter is a look-up of its own.
        /// </remarks>
        public string? Sql()
        {
            var collection = Argument(query.Collection.ToString());
            foreach (var order in query.Order)
                FieldOf(order.Field).Joined = true;
            foreach (var filter in query.Filters)
            {
                var field = FieldOf(filter.Field);
                if (Condition(field.Alias, filter) is not { } condition)
                    return null;
                field.Conditions.Add(condition);
            }

            if (fields.Count == 0)
            {
                var all = query.Count is { } most ? $" LIMIT {most.ToString(CultureInfo.InvariantCulture)}" : "";
                return $"SELECT d.path, d.fields::text FROM documents d WHERE d.collection = {collection} ORDER BY d.path{all}";
            }

            var lead = fields.FirstOrDefault(field => field.Joined) ?? fields[0];
            lead.Joined = true;
            var where = new List<string> { $"{lead.Alias}.collection = {collection}", $"{lead.Alias}.name = {Argument(lead.Name)}" };
            var from = new StringBuilder($"field_values {lead.Alias} JOIN documents d ON d.path = {lead.Alias}.path");
            foreach (var field in fields)
            {
                if (field != lead && field.Joined)
                    from.Append(CultureInfo.InvariantCulture, $" JOIN field_values {field.Alias} ON {field.Alias}.path = d.path AND {field.Alias}.name = {Argument(field.Name)}");
                if (field.Joined)
                    where.AddRange(field.Conditions);
                else
                    where.Add($"EXISTS (SELECT FROM field_values {field.Alias} WHERE {field.Alias}.path = d.path AND {field.Alias}.name = {Argument(field.Name)} AND {string.Join(" AND ", field.Conditions)})");
            }

            var orders = query.Order.Select(order => (FieldOf(order.Field).Alias, order.Field, order.Descending)).ToList();
            if (query.After.Count > 0)
            {
                if (After(orders.Select(order => (order.Alias, order.Descending)).ToList(), query.After.Select(FieldValues.Normalise).ToList()) is not { } after)
                    return null;
                where.Add(after);
            }

            // Where a filter keeps a field to one kind of value, its order needs only that kind's column, which an index holds in order.
            var orderBy = string.Concat(orders.Select(order => string.Concat(
                (pinned.TryGetValue(order.Field, out var column) ? [column] : AllColumns)
                .Select(name => $"{order.Alias}.{name}{(order.Descending ? " DESC" : "")}, "))));
            var limit = query.Count is { } count ? $" LIMIT {count.ToString(CultureInfo.InvariantCulture)}" : "";
            return $"SELECT d.path, d.fields::text FROM {from} WHERE {string.Join(" AND ", where)} ORDER BY {orderBy}{lead.Alias}.path{limit}";
        }

        static readonly string[] AllColumns = ["rank", "flag", "number", "time", "text"];

        // One alias for each field: its one stored value meets every filter on it.
        Field FieldOf(string name)
        {
            if (fields.Find(field => field.Name == name) is { } known)
                return known;
            var field = new Field(name, $"f{fields.Count.ToString(CultureInfo.InvariantCulture)}");
            fields.Add(field);
            return field;
        }

        sealed class Field(string name, string alias)
        {
            public string Name { get; } = name;

            public string Alias { get; } = alias;

            public List<string> Conditions { get; } = [];

            /// <summary>Whether the field is joined to the rows, as a field that orders must be, rather than looked up.</summary>
            public bool Joined { get; set; }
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
                var (column, rank) => Pin(filter.Field, column, $"({alias}.rank = {rank} AND {alias}.{column} {symbol} {Typed(value)})"),
            };
        }

        string Pin(string field, string column, string condition)
        {
            pinned[field] = column;
            return condition;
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
