/*
 * Answers four questions about values of one type: whether two differ, whether one is trivial,
 * whether it is valid, and what has changed. A fitting hook takes precedence over the type's kind;
 * without one, lists and dictionaries are examined entry by entry and other values mostly by
 * Equals. SerializedMember starts from the declared type, while entries are looked up by their
 * runtime type through TypeCache, so the calls recurse through nested collections and records.
 */
using System.Collections;

namespace Trellon.Saving;

/// <summary>How values of one type are compared, tested for triviality and validated: by its hooks, or else by its kind.</summary>
public sealed class TypeInfo
{
    private readonly RecordHooks hooks;
    private readonly bool isList;
    private readonly bool isDictionary;

    private TypeInfo(Type type)
    {
        hooks = new RecordHooks(type);
        isList = type.IsAssignableTo(typeof(IList));
        // A type that is both counts as a list, so at most one of the two flags is set. Arrays are
        // lists too.
        isDictionary = !isList && type.IsAssignableTo(typeof(IDictionary));
        // A boxed 0 for int, for example; null for reference types and also for Nullable types.
        DefaultValue = type.IsValueType ? Activator.CreateInstance(type) : null;
    }

    public static PerTypeCache<TypeInfo> TypeCache { get; } = new(type => new TypeInfo(type));

    internal object? DefaultValue { get; }

    private bool IsCollection => isList || isDictionary;

    public bool DiffersFrom(object? first, object? second)
    {
        if (first == null || second == null)
        {
            // At least one side is null here, so this reference test is true exactly when the
            // other is not.
            return first != second;
        }

        if (hooks.DiffersFrom is { } hook)
        {
            return RecordHooks.Ask(hook, first, second);
        }

        if (isList)
        {
            return ListsDiffer((IList)first, (IList)second);
        }

        return isDictionary ? DictionariesDiffer((IDictionary)first, (IDictionary)second) : !first.Equals(second);
    }

    public bool IsTrivial(object? value, object? trivialValue)
    {
        // This hook weighs the trivial value itself, so it is asked before the equality test
        // below. Null is trivial here even if a marker names another value.
        if (hooks.HasNontrivialDataAgainst is { } hookWithValue)
        {
            return value == null || !RecordHooks.Ask(hookWithValue, value, [trivialValue]);
        }

        if (Equals(trivialValue, value))
        {
            return true;
        }

        if (hooks.HasNontrivialData is { } hook)
        {
            return value == null || !RecordHooks.Ask(hook, value);
        }

        // An empty list and [0, 0] are trivial, [0, 5] is not. Nor is {"a": 0}: keys count too,
        // and "a" is not the null default of string.
        return IsCollection && (value == null || Entries(value).All(entry => entry == null || Of(entry).IsTrivialDefault(entry)));
    }

    public bool IsTrivialDefault(object? value) => IsTrivial(value, DefaultValue);

    public bool Validate(object? value, bool nullAllowed, bool nullEntriesAllowed)
    {
        if (value == null)
        {
            return nullAllowed;
        }

        if (hooks.Validate is { } hook)
        {
            // The hook's answer is final, and it may change the value while checking, as
            // IdentityData's does.
            return RecordHooks.Ask(hook, value);
        }

        return !IsCollection || Entries(value).All(entry => IsValidEntry(entry, nullEntriesAllowed));
    }

    public void CollectDifferences(
        object? updated, object? original, List<Difference> differences, string? prefix, string name, CollectDifferencesContext context)
    {
        // Hooks and collections add names below this full path. AddNewIfDifferent joins prefix and
        // name itself, so it must get them apart.
        var path = Difference.AppendPath(prefix, name);
        if (hooks.CollectDifferences is { } hook && updated != null && original != null)
        {
            // The hook runs on the updated value and takes the original as its argument; swapping
            // them would reverse each reported change.
            RecordHooks.Call(hook, updated, original, differences, path, context);
        }
        else if (isList)
        {
            Difference.CollectEnumerableDifferences(differences, path, (IList?)original, (IList?)updated, null, EntryAdder(context));
        }
        else if (isDictionary)
        {
            Difference.CollectDictionaryDifferences(
                differences, path, (IDictionary?)original, (IDictionary?)updated, null, null, EntryAdder(context));
        }
        else
        {
            Difference.AddNewIfDifferent(differences, prefix, name, original, updated);
        }
    }

    private static TypeInfo Of(object value) => TypeCache[value.GetType()];

    /// <summary>
    /// The permission is handed down, so it also covers null entries of collections nested inside
    /// this one.
    /// </summary>
    private static bool IsValidEntry(object? entry, bool nullAllowed) =>
        entry == null ? nullAllowed : Of(entry).Validate(entry, nullAllowed, nullAllowed);

    private static bool ListsDiffer(IList first, IList second) =>
        first.Count != second.Count || Enumerable.Range(0, first.Count).Any(i => EntriesDiffer(first[i], second[i]));

    /// <summary>
    /// Equal counts, with each key of the first found in the second, mean the same keys in any
    /// order. Contains tells a missing key from one that holds null.
    /// </summary>
    private static bool DictionariesDiffer(IDictionary first, IDictionary second) =>
        first.Count != second.Count
        || first.Keys.Cast<object>().Any(key => !second.Contains(key) || EntriesDiffer(first[key], second[key]));

    /// <summary>
    /// Two nulls are equal, but an int 1 and a long 1 differ, because the types are compared first.
    /// </summary>
    private static bool EntriesDiffer(object? first, object? second) =>
        first?.GetType() != second?.GetType() || (first != null && Of(first).DiffersFrom(first, second));

    private static Difference.ElementAdder EntryAdder(CollectDifferencesContext context) =>
        (differences, prefix, name, original, updated) =>
        {
            // Only two values of the same type are compared in depth: a changed Count in the third
            // record of "Items" is listed as "Items.2.Count". Any other pair is listed whole.
            if (original != null && original.GetType() == updated?.GetType())
            {
                Of(original).CollectDifferences(updated, original, differences, prefix, name, context);
            }
            else
            {
                Difference.AddNewIfDifferent(differences, prefix, name, original, updated);
            }
        };

    /// <summary>A list's elements, or a dictionary's keys and values.</summary>
    private IEnumerable<object?> Entries(object collection) =>
        isDictionary && collection is IDictionary dictionary
            ? dictionary.Keys.Cast<object?>().Concat(dictionary.Values.Cast<object?>())
            : ((IList)collection).Cast<object?>();
}
