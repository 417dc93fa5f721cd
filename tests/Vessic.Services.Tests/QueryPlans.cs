using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vessic.Services.Tests;

/// <summary>
/// Keeps every statement that a server ran and asks the database how it carries each out. A statement that reads a whole table
/// which grows with the players (every table but the few below) is refused, since its work grows with the community.
/// </summary>
public sealed partial class QueryPlans
{
    /// <summary>Tables that hold a few rows whatever the number of players, with the reason.</summary>
    private static readonly Dictionary<string, string> SmallTables = new(StringComparer.Ordinal)
    {
        ["secrets"] = "the server's own keys, one row each",
    };

    /// <summary>Statements that read a whole table by their nature, with the reason; no player's request of the game runs them.</summary>
    private static readonly (string Statement, string Reason)[] WholeReads =
    [
        ("SELECT id, created, ticket FROM support_tickets ORDER BY created, id", "staff list every ticket"),
        ("FROM backend_groups WHERE ((1 = 1))", "a search for groups that names no condition finds them all; the game always names its conditions"),
    ];

    private readonly ConcurrentDictionary<string, FormattableString> _statements = new(StringComparer.Ordinal);

    internal void Watch(Database database) => database.Watcher = Watched;

    internal void Add(FormattableString statement)
    {
        if (!IsDefinition(statement.Format))
        {
            _statements.TryAdd(statement.Format, statement);
        }
    }

    private void Watched(FormattableString statement)
    {
        if (!FromTest())
        {
            Add(statement);
        }
    }

    /// <summary>The statements that read a whole table that grows, each with the plan's line that does it.</summary>
    internal List<string> FullScans(Database database)
    {
        database.Watcher = null;
        var tables = Tables(database);
        List<string> found = [];
        foreach (var statement in _statements.Values.Where(statement => !WholeReads.Any(read => statement.Format.Contains(read.Statement, StringComparison.Ordinal))))
        {
            var aliases = Aliases(statement.Format);
            foreach (var line in database.Explain(statement))
            {
                var scanned = tables is null ? WholeTableRead().Match(line) : ScanLine().Match(line);
                if (!scanned.Success || IsWalkFromAnEnd(statement.Format, line))
                {
                    continue;
                }

                var name = aliases.GetValueOrDefault(scanned.Groups[1].Value, scanned.Groups[1].Value);
                if ((tables is null || tables.Contains(name)) && !SmallTables.ContainsKey(name))
                {
                    found.Add($"{line}: {Flat(statement.Format)}");
                }
            }
        }

        return found;
    }

    /// <summary>An unconditioned read of the first rows in an index's order stops at its limit.</summary>
    private static bool IsWalkFromAnEnd(string format, string line) =>
        line.Contains(" INDEX ", StringComparison.Ordinal) && !format.Contains("WHERE", StringComparison.OrdinalIgnoreCase)
        && format.Contains(" LIMIT ", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// SQLite's tables, since its plan names a subquery's rows as it names a table's; none for PostgreSQL, whose plan says
    /// "Seq Scan" of tables alone.
    /// </summary>
    private static HashSet<string>? Tables(Database database) =>
        database.IsShared ? null : database.Query($"SELECT name FROM sqlite_master WHERE type = 'table'", row => row.GetString(0)).ToHashSet(StringComparer.Ordinal);

    /// <summary>A test's own look at the database, or a fixture's filling of it, is not the services' work.</summary>
    private static bool FromTest() => new StackTrace(2).GetFrames().Any(frame => frame.GetMethod()?.DeclaringType?.Assembly == typeof(QueryPlans).Assembly);

    private static bool IsDefinition(string format)
    {
        var text = format.TrimStart();
        return text.StartsWith("CREATE ", StringComparison.OrdinalIgnoreCase) || text.StartsWith("DROP ", StringComparison.OrdinalIgnoreCase)
            || text.StartsWith("ALTER ", StringComparison.OrdinalIgnoreCase) || text.StartsWith("PRAGMA ", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The tables that a statement names under other names ("FROM backend_group_members m").</summary>
    private static Dictionary<string, string> Aliases(string format)
    {
        var aliases = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (Match match in AliasClause().Matches(format))
        {
            aliases[match.Groups[2].Value] = match.Groups[1].Value;
        }

        return aliases;
    }

    private static string Flat(string format) => Whitespace().Replace(format, " ").Trim();

    [GeneratedRegex(@"^SCAN (\w+)")]
    private static partial Regex ScanLine();

    [GeneratedRegex(@"Seq Scan on (\w+)")]
    private static partial Regex WholeTableRead();

    [GeneratedRegex(@"\b(?:FROM|JOIN|UPDATE|INTO)\s+(\w+)\s+(?:AS\s+)?(?!WHERE\b|LEFT\b|JOIN\b|INNER\b|ON\b|ORDER\b|GROUP\b|LIMIT\b|SET\b|VALUES\b|USING\b)(\w+)", RegexOptions.IgnoreCase)]
    private static partial Regex AliasClause();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();
}
