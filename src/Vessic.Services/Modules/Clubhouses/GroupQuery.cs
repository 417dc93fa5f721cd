/*
 * Builds a WHERE clause as text with numbered holes, such as {0}, beside a list of the values that
 * fill them. Of starts the walk: All writes one object of criteria, Term handles each entry, and
 * Junction calls All again for nested lists, until Compare writes a single test. A hole's number
 * is its value's index in the list, so text and values must grow in step. Callers may then add
 * conditions with And, and take Clause together with Values. Sort, Order and Mark settle the order
 * of the rows and the place where a page ended.
 */
using System.Text;
using System.Text.Json;

namespace Vessic.Services;

/// <summary>
/// Turns the criteria of a group search into SQL. Only the fields and operators below are understood, every value becomes a
/// parameter, and anything else refuses the search, so a search can never say more than "which groups, in which order".
/// </summary>
internal sealed class GroupQuery
{
    /// <summary>
    /// Counted over the whole search, nested conditions and the $or and $and entries included.
    /// </summary>
    private const int MaxTerms = 64;
    /// <summary>
    /// The outermost object has depth 0 and each $or or $and adds one, so four nested lists pass
    /// and a fifth is refused.
    /// </summary>
    private const int MaxDepth = 4;

    /// <summary>
    /// The column names go into the SQL text as they stand, so they must be fixed names from here
    /// and not input. The kind True stands for both booleans; see Operand.
    /// </summary>
    private static readonly Dictionary<string, (string Column, JsonValueKind Kind)> Fields = new()
    {
        ["isOpenGroup"] = ("open", JsonValueKind.True),
        ["data.auto"] = ("auto", JsonValueKind.True),
        ["memberCount"] = ("members", JsonValueKind.Number),
        ["createdAt"] = ("created", JsonValueKind.Number),
        ["updatedAt"] = ("updated", JsonValueKind.Number),
        ["groupType"] = ("type", JsonValueKind.String),
        ["name"] = ("name", JsonValueKind.String),
        ["data.groupKey"] = ("group_key", JsonValueKind.String),
        ["data.tags"] = ("tags", JsonValueKind.String),
    };

    private static readonly Dictionary<string, string> Operators = new()
    {
        ["$eq"] = "=",
        ["$ne"] = "<>",
        ["$lt"] = "<",
        ["$lte"] = "<=",
        ["$gt"] = ">",
        ["$gte"] = ">=",
    };

    /// <summary>
    /// Mark must know each column listed here: one without its own case there falls through to the
    /// group's name.
    /// </summary>
    private static readonly Dictionary<string, string> SortColumns = new()
    {
        ["createdAt"] = "created",
        ["updatedAt"] = "updated",
        ["memberCount"] = "members",
        ["name"] = "name",
    };

    private readonly StringBuilder _sql = new();
    private readonly List<object?> _values = [];
    private int _terms;

    /// <summary>
    /// Each read makes a new array, so take it after the last call to And.
    /// </summary>
    public object?[] Values => [.. _values];

    /// <summary>The condition that the criteria make, "1 = 1" for none.</summary>
    public static GroupQuery Of(JsonObject? criteria)
    {
        var query = new GroupQuery();
        // For example, {"memberCount": {"$gte": 10, "$lt": 40}} gives "(members >= {0} AND members
        // < {1})" with the values 10 and 40.
        query.All(criteria ?? [], 0);
        return query;
    }

    /// <summary>The column and direction that {field: 1 or -1} sorts by, then by id; the newest first when there is none.</summary>
    public static (string Column, bool Descending) Sort(JsonObject? sort)
    {
        if (sort is null || sort.Count == 0)
        {
            return ("created", true);
        }

        var (field, direction) = sort.Count == 1 ? sort.First() : throw Unsupported("Sort by one field.");
        var column = SortColumns.TryGetValue(field, out var known) ? known : throw Unsupported($"Groups are not sorted by '{field}'.");
        // The direction must be exactly 1 or -1 as an integer; anything else, null included,
        // refuses the search.
        var descending = direction is JsonValue value && value.TryGetValue(out int sign) && sign is 1 or -1 ? sign < 0 : throw Unsupported("Sort with 1 or -1.");
        return (column, descending);
    }

    /// <summary>
    /// The id breaks ties between rows with equal values and stays ascending in both directions, so
    /// that a row's value and id together fix its place.
    /// </summary>
    public static string Order((string Column, bool Descending) sort) => $"ORDER BY {sort.Column} {(sort.Descending ? "DESC" : "ASC")}, id";

    /// <summary>Where a page whose last row is <paramref name="row"/> ended, in the order by <paramref name="column"/>.</summary>
    public static PageMark Mark(GroupRow row, string column) => new(column switch
    {
        "created" => row.Created,
        "updated" => row.Updated,
        "members" => (long)row.MemberCount,
        _ => row.Name,
    }, row.Id);

    /// <summary>
    /// The extra text is added unchanged after the closing parenthesis, so it must bring its own
    /// leading space and joining word.
    /// </summary>
    public string Clause(string extra = "") => "WHERE (" + _sql + ")" + extra;

    /// <summary>
    /// The condition numbers its holes from {0}, and they are shifted past the values already held:
    /// with two held, "created &lt; {0}" becomes "created &lt; {2}". The text goes through
    /// string.Format, so a literal brace must be doubled. No parentheses are added, so a condition
    /// with an OR needs its own.
    /// </summary>
    public GroupQuery And(string condition, params object?[] values)
    {
        var offset = _values.Count;
        _sql.Append(" AND ").Append(string.Format(System.Globalization.CultureInfo.InvariantCulture, condition, [.. Enumerable.Range(offset, values.Length).Select(index => $"{{{index}}}")]));
        _values.AddRange(values);
        return this;
    }

    private static Refusal Unsupported(string reason) => Refusal.BadRequest("The search is not supported: " + reason);

    private void All(JsonObject criteria, int depth)
    {
        if (depth > MaxDepth)
        {
            throw Unsupported("It is nested too deeply.");
        }

        _sql.Append('(');
        // An empty object would leave "()", which is not valid SQL. As "1 = 1" it matches every
        // group, also when it stands inside an $or.
        _sql.Append(criteria.Count == 0 ? "1 = 1" : "");
        var first = true;
        foreach (var (field, value) in criteria)
        {
            _sql.Append(first ? "" : " AND ");
            first = false;
            Term(field, value, depth);
        }

        _sql.Append(')');
    }

    private void Term(string field, JsonNode? value, int depth)
    {
        // The count rises before the test, so the 64th term passes and the 65th is refused. A
        // field with several operators counts once.
        if (++_terms > MaxTerms)
        {
            throw Unsupported("It has too many terms.");
        }

        if (field is "$or" or "$and")
        {
            Junction(field == "$or" ? " OR " : " AND ", value as JsonArray ?? throw Unsupported($"'{field}' takes a list."), depth);
            return;
        }

        var (column, kind) = Fields.TryGetValue(field, out var known) ? known : throw Unsupported($"Groups are not searched by '{field}'.");
        // An object holds operators; any other value means equality, and Operand refuses it there
        // if it is null or a list.
        if (value is JsonObject comparisons)
        {
            Comparisons(column, kind, comparisons);
            return;
        }

        Compare(column, kind, "=", value);
    }

    /// <summary>
    /// Each part is written by All in its own parentheses, so AND and OR do not mix: two names
    /// under $or give "((name = {0}) OR (name = {1}))". An empty list is refused because it would
    /// leave empty parentheses.
    /// </summary>
    private void Junction(string joiner, JsonArray parts, int depth)
    {
        if (parts.Count == 0)
        {
            throw Unsupported("A list of conditions is empty.");
        }

        _sql.Append('(');
        for (var index = 0; index < parts.Count; index++)
        {
            _sql.Append(index == 0 ? "" : joiner);
            All(parts[index] as JsonObject ?? throw Unsupported("A list holds conditions."), depth + 1);
        }

        _sql.Append(')');
    }

    /// <summary>
    /// Several operators on one field must all hold. They need no parentheses of their own, as the
    /// terms around them are joined by AND too.
    /// </summary>
    private void Comparisons(string column, JsonValueKind kind, JsonObject comparisons)
    {
        if (comparisons.Count == 0)
        {
            throw Unsupported("A comparison is empty.");
        }

        var first = true;
        foreach (var (name, operand) in comparisons)
        {
            _sql.Append(first ? "" : " AND ");
            first = false;
            Compare(column, kind, Operators.TryGetValue(name, out var sign) ? sign : throw Unsupported($"'{name}' is not an operator."), operand);
        }
    }

    private void Compare(string column, JsonValueKind kind, string sign, JsonNode? operand)
    {
        // The hole takes the count before the value is added, which is the index the value then
        // gets; swapping these two lines would point it one too far.
        var hole = $"{{{_values.Count}}}";
        _values.Add(Operand(kind, operand));
        _sql.Append(column == "tags" ? GroupTags.Test(sign, hole) : $"{column} {sign} {hole}");
    }

    private static object Operand(JsonValueKind kind, JsonNode? operand)
    {
        var value = operand as JsonValue ?? throw Unsupported("A value is missing.");
        // The operand must match the field's kind, with no conversion between text and numbers.
        // Numbers are cut to whole ones, so 20.9 becomes 20.
        return (kind, value.GetValueKind()) switch
        {
            (JsonValueKind.True, JsonValueKind.True or JsonValueKind.False) => value.GetValue<bool>(),
            (JsonValueKind.Number, JsonValueKind.Number) => (long)value.GetValue<double>(),
            (JsonValueKind.String, JsonValueKind.String) => value.GetValue<string>(),
            _ => throw Unsupported("A value is of the wrong kind."),
        };
    }
}
