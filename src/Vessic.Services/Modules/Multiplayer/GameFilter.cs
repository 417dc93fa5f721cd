using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Vessic.Services;

/// <summary>
/// The conditions of a search for recorded games as SQL, every value a parameter. Searches by hole name the hole, so that the
/// database reads only the games of the holes asked for.
/// </summary>
internal sealed class GameFilter
{
    private readonly StringBuilder _text = new();
    private readonly List<object?> _values = [];

    private GameFilter(GameQuery query, string? hole)
    {
        And("config = {0} AND physics = {1} AND difficulty >= {2} AND difficulty <= {3}", query.ConfigVersion, query.PhysicsVersion, query.DifficultyStart, query.DifficultyEnd);
        Equal("id", query.GameId);
        Equal("user", query.UserId);
        Equal("event", query.EventId);
        if (query.GameId == "" && query.UserId == "")
        {
            And("in_pool = 1");
        }

        if (query.ExcludedIds.Length > 0)
        {
            And($"id NOT IN ({List(query.ExcludedIds.Length)})", query.ExcludedIds);
        }

        Levels(query.Levels, hole);
    }

    /// <summary>The holes that a search's levels name, each once; none when it names no level.</summary>
    public static string[] HolesOf(GameQuery query) => [.. query.Levels.Select(GameEntry.HoleOf).Distinct()];

    /// <summary>The conditions of the whole search, or of its games on one of its holes.</summary>
    public static GameFilter Of(GameQuery query, string? hole = null) => new(query, hole);

    public GameFilter And(string condition, params object?[] values)
    {
        var offset = _values.Count;
        _text.Append(_text.Length == 0 ? "" : " AND ")
            .Append(string.Format(CultureInfo.InvariantCulture, condition, [.. Enumerable.Range(offset, values.Length).Select(index => $"{{{index}}}")]));
        _values.AddRange(values);
        return this;
    }

    /// <summary>A statement reading the columns of the games found, with what follows the conditions (its holes numbered from 0).</summary>
    public FormattableString Select(string columns, string tail, params object?[] values)
    {
        var offset = _values.Count;
        var numbered = string.Format(CultureInfo.InvariantCulture, tail, [.. Enumerable.Range(offset, values.Length).Select(index => $"{{{index}}}")]);
        return FormattableStringFactory.Create($"SELECT {columns} FROM recorded_games WHERE {_text}{numbered}", [.. _values, .. values]);
    }

    /// <summary>A statement counting the games found, up to a limit, from the index alone.</summary>
    public FormattableString CountUpTo(int most) => FormattableStringFactory.Create(
        $"SELECT count(*) FROM (SELECT 1 AS one FROM recorded_games WHERE {_text} LIMIT {{{_values.Count}}}) AS found", [.. _values, most]);

    private static string List(int count) => string.Join(", ", Enumerable.Range(0, count).Select(index => $"{{{index}}}"));

    private void Equal(string column, string wanted)
    {
        if (wanted != "")
        {
            And(column + " = {0}", wanted);
        }
    }

    /// <summary>A level without a score stands for every score on its hole.</summary>
    private void Levels(string[] levels, string? hole)
    {
        if (levels.Length == 0)
        {
            return;
        }

        if (hole is not null)
        {
            And("hole = {0}", hole);
            string[] scored = [.. levels.Where(level => level != hole && GameEntry.HoleOf(level) == hole)];
            if (!levels.Contains(hole))
            {
                And($"level IN ({List(scored.Length)})", scored);
            }

            return;
        }

        var holes = levels.Select(GameEntry.HoleOf).Distinct().ToArray();
        And($"hole IN ({List(holes.Length)})", holes);
        And($"(level IN ({List(levels.Length)}) OR hole IN ({string.Join(", ", Enumerable.Range(levels.Length, levels.Length).Select(index => $"{{{index}}}"))}))", [.. levels, .. levels]);
    }
}
