/*
 * Lists what changed between two versions of a value as paths with readable texts, appended to a
 * list that the caller passes in. Single values go through AddNewIfDifferent. The two collection
 * methods walk indexes or keys and hand each pair to an ElementAdder, by default one that ends in
 * AddNewIfDifferent; TypeInfo passes its own, which descends into nested records. A collection
 * that is null on either side is shown as one whole.
 */
using System.Collections;
using System.Globalization;

namespace Trellon.Saving;

/// <summary>One changed value between two versions of a record, in readable form.</summary>
public sealed record Difference(string Path, string? OriginalValue, string? NewValue)
{
    /// <summary>How a missing value is shown.</summary>
    public const string NullText = "null";

    /// <summary>
    /// The prefix is the collection's path and the name is the text of the index or key. An adder
    /// may append no entry, one or several.
    /// </summary>
    public delegate void ElementAdder(List<Difference> differences, string? prefix, string name, object? original, object? updated);

    public static string AppendPath(string? prefix, string name) => string.IsNullOrEmpty(prefix) ? name : prefix + "." + name;

    public static void AddNewIfDifferent(
        List<Difference> differences, string? prefix, string name, object? original, object? updated,
        Func<object?, string>? toText = null)
    {
        if (!Equals(original, updated))
        {
            toText ??= ValueText;
            differences.Add(new Difference(AppendPath(prefix, name), toText(original), toText(updated)));
        }
    }

    /// <summary>Compares two sequences index by index; the shorter one is padded with nulls.</summary>
    public static void CollectEnumerableDifferences(
        List<Difference> differences, string listPrefix, IEnumerable? original, IEnumerable? updated,
        Func<object?, string>? toText = null, ElementAdder? elementAdder = null)
    {
        toText ??= ValueText;
        var before = original?.Cast<object?>().ToList();
        var after = updated?.Cast<object?>().ToList();
        if (before == null || after == null)
        {
            // With a side missing there are no pairs to walk: null against [1, 2] gives one entry,
            // from "null" to "{1, 2}", and two nulls give none.
            AddWholeCollection(differences, listPrefix, before?.Select(toText), after?.Select(toText));
            return;
        }

        elementAdder ??= PlainAdder(toText);
        for (var i = 0; i < Math.Max(before.Count, after.Count); i++)
        {
            // At path "A", [1, 2] against [1, 3, 4] yields "A.1" from 2 to 3 and "A.2" from null
            // to 4.
            elementAdder(differences, listPrefix, ValueText(i), before.ElementAtOrDefault(i), after.ElementAtOrDefault(i));
        }
    }

    /// <summary>Compares two dictionaries key by key: first the keys of the new one, then those that it has lost.</summary>
    public static void CollectDictionaryDifferences(
        List<Difference> differences, string prefix, IDictionary? original, IDictionary? updated,
        Func<object?, string>? keyToText = null, Func<object?, string>? valueToText = null, ElementAdder? valueAdder = null)
    {
        keyToText ??= ValueText;
        valueToText ??= ValueText;
        if (original == null || updated == null)
        {
            AddWholeCollection(differences, prefix, Pairs(original), Pairs(updated));
            return;
        }

        valueAdder ??= PlainAdder(valueToText);
        // Union drops repeats and keeps the order of first sight, so {a: 1, b: 2} against {b: 3,
        // c: 4} reports b, c and then a. The non-generic indexer gives null for an absent key,
        // which shows c as added and a as lost.
        foreach (var key in updated.Keys.Cast<object>().Union(original.Keys.Cast<object>()))
        {
            valueAdder(differences, prefix, keyToText(key), original[key], updated[key]);
        }

        IEnumerable<string>? Pairs(IDictionary? map) =>
            map?.Keys.Cast<object>().Select(key => keyToText(key) + "=" + valueToText(map[key]));
    }

    public override string ToString() => $"[Difference: Path={Path}; OriginalValue={OriginalValue}, NewValue={NewValue}]";

    /// <summary>
    /// The invariant culture keeps numbers and dates the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static string ValueText(object? value) =>
        value == null ? NullText : Convert.ToString(value, CultureInfo.InvariantCulture) ?? NullText;

    private static ElementAdder PlainAdder(Func<object?, string> toText) =>
        (differences, prefix, name, original, updated) => AddNewIfDifferent(differences, prefix, name, original, updated, toText);

    private static void AddWholeCollection(
        List<Difference> differences, string path, IEnumerable<string>? original, IEnumerable<string>? updated)
    {
        if (original != null || updated != null)
        {
            differences.Add(new Difference(path, Braced(original), Braced(updated)));
        }

        static string Braced(IEnumerable<string>? texts) => texts == null ? NullText : "{" + string.Join(", ", texts) + "}";
    }
}
