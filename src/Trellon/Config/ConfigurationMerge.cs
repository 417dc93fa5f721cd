/*
 * Applies loosely typed overrides to live objects in two passes. ApplyObject first handles the
 * keys that need reflection, such as nested objects, references to assets and types with their own
 * deserializer, and what it declines goes to Overwrite as plain JSON. ApplyNested and ApplyList
 * call back into the same methods, so the rules hold at any depth. Handled keys are removed on the
 * way, so the dictionaries passed in are changed.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Trellon.Config.Ormel;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Config;

/// <summary>
/// Merges loose dictionaries onto objects. It follows sub-assets by field name, lists by index and items by ID,
/// and leaves plain values to the engine's overwrite.
/// </summary>
internal static class ConfigurationMerge
{
    /// <summary>
    /// Limits list indexes to 9999. A longer number is treated as a name, so parsing cannot
    /// overflow and one key cannot pad a list without bound.
    /// </summary>
    private const int MaxIndexDigits = 4;

    public static void ApplyDictionary(object? obj, Dictionary<string, object?>? dict)
    {
        if (obj is null || dict is null)
        {
            return;
        }

        // The keys are copied because handled entries are removed during the loop. An entry that
        // stays is not lost: the second loop tries it as a plain value.
        foreach (var key in dict.Keys.ToArray())
        {
            if (ApplyObject(obj, dict, key))
            {
                dict.Remove(key);
            }
        }

        foreach (var (key, value) in dict)
        {
            Overwrite(obj, key, value);
        }
    }

    /// <summary>
    /// Sees public instance fields only; a property or private field gives null, as an unknown name
    /// does.
    /// </summary>
    public static FieldInfo? FindField(object obj, string name) =>
        obj.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);

    /// <summary>One key at a time, so that a mistyped value costs only its own field.</summary>
    private static void Overwrite(object obj, string key, object? value)
    {
        try
        {
            PlainJson.Overwrite(new Dictionary<string, object?> { [key] = value }.ToJson(), obj);
        }
        catch (JsonException error)
        {
            EngineLog.Warning($"Ignoring an override of {obj.GetType().Name}: {error.Message}");
        }
    }

    /// <returns>Whether the key was dealt with.</returns>
    private static bool ApplyObject(object obj, Dictionary<string, object?> dict, string key)
    {
        var field = FindField(obj, key);
        var value = dict[key];
        return AsSubDictionary(field, value) is { } nested
            ? ApplyNested(obj, field, key, nested)
            : ApplyPlainValue(obj, field, key, value);
    }

    /// <summary>
    /// Turns a list meant for a field of engine objects into a dictionary keyed by index: "sword"
    /// followed by a dictionary becomes "0" and "1". This lets lists and index-keyed overrides
    /// share one path. It also means that a shorter list leaves the remaining elements alone and an
    /// empty one changes nothing. Other lists give null and are handled as plain values.
    /// </summary>
    private static Dictionary<string, object?>? AsSubDictionary(FieldInfo? field, object? value)
    {
        if (value is not IList list)
        {
            return value as Dictionary<string, object?>;
        }

        var elements = list.Cast<object?>().ToArray();
        if (field is null || !IsReference(GetListElementType(field.FieldType))
            || !elements.All(element => element is string or Dictionary<string, object?>))
        {
            return null;
        }

        return elements.Index().ToDictionary(entry => entry.Index.ToString(CultureInfo.InvariantCulture), entry => entry.Item);
    }

    private static bool ApplyNested(object obj, FieldInfo? field, string key, Dictionary<string, object?> nested)
    {
        // A field that is not an engine object is merged by index only when it holds a list and
        // the keys are all numbers. Otherwise its deserializer, if there is one, builds the whole
        // value.
        if (field is not null && !IsReference(field.FieldType))
        {
            if (field.GetValue(obj) is not IList fieldList || !nested.Keys.All(IsNumber))
            {
                return TryApplyDeserializer(obj, field, nested);
            }

            ApplyList(fieldList, nested);
            return true;
        }

        // A numeric key without a matching field picks a list element, a matching field gives its
        // current object, and any other key is tried as an item ID. For elements, ApplyList has
        // already made sure that the index exists.
        var list = field is null && IsNumber(key) ? obj as IList : null;
        var child = list is not null ? list[ToIndex(key)] : field is not null ? field.GetValue(obj) : FindItem(obj, key);
        if (child is null)
        {
            // Leaves the key in place, so the caller can still try it as a plain value.
            return false;
        }

        ApplyDictionary(child, nested);
        // A value type comes out of the list as a boxed copy, so the merged copy has to be stored
        // back or the change would be lost.
        if (list is not null && child.GetType().IsValueType)
        {
            list[ToIndex(key)] = child;
        }

        return true;
    }

    /// <summary>
    /// The key may be a sanitized ID, so it is translated first; without a translation the key
    /// itself is looked up.
    /// </summary>
    private static object? FindItem(object obj, string key)
    {
        var id = CallWithText(obj, nameof(IOrmelItemDatabase.GetIDFromSanitizedID), key) as string;
        return CallWithText(obj, nameof(IOrmelItemDatabase.Get), id ?? key);
    }

    /// <summary>
    /// Finds the method by name and signature, so the object need not declare an interface. An
    /// object without such a method gives null.
    /// </summary>
    private static object? CallWithText(object obj, string method, string text) =>
        obj.GetType().GetMethod(method, genericParameterCount: 0, [typeof(string)])?.Invoke(obj, [text]);

    private static bool ApplyPlainValue(object obj, FieldInfo? field, string key, object? value)
    {
        if (field is not null && IsReference(field.FieldType))
        {
            // The value is taken as an object's name. If nothing by that name is found the field
            // keeps its object, and the key still counts as dealt with, so the name never reaches
            // the JSON overwrite.
            field.SetValue(obj, FindLoaded(field.FieldType, value) ?? field.GetValue(obj));
            return true;
        }

        // The same rule for a list element that refers to an engine object.
        if (obj is IList list && IsNumber(key) && GetListElementType(list.GetType()) is { } element && IsReference(element))
        {
            list[ToIndex(key)] = FindLoaded(element, value) ?? list[ToIndex(key)];
            return true;
        }

        return TryApplyDeserializer(obj, field, value);
    }

    /// <summary>
    /// Looks among the loaded objects for an exact name before loading an asset, which is tried for
    /// data assets only.
    /// </summary>
    private static EngineObject? FindLoaded(Type type, object? name)
    {
        var text = name?.ToString() ?? "";
        return LoadedObjects.Of(type).FirstOrDefault(candidate => candidate.Name == text)
            ?? (type.IsAssignableTo(typeof(DataAsset)) ? Assets.Load(text, type) : null);
    }

    private static bool TryApplyDeserializer(object obj, FieldInfo? field, object? data)
    {
        // Without a field or a deserializer the key is declined, which leaves it to the caller.
        if (field is null || ReflectionSerialization.GetDeserializer(field.FieldType) is not { } decode)
        {
            return false;
        }

        try
        {
            // A null result leaves the field as it was but still counts as handled.
            if (decode(field.FieldType, data) is { } value)
            {
                field.SetValue(obj, value);
            }

            return true;
        }
        catch (Exception error)
        {
            Log.CrashlyticsLog($"Error while applying change ({data}) to field {field.Name}");
            Log.CrashlyticsLogThrownException(error);
            // After an error the key counts as not handled, so the plain overwrite gets a try.
            return false;
        }
    }

    /// <summary>
    /// Merges changes by index, with keys that ApplyNested has checked to be numbers. For the
    /// integers 5 and 6 with "3" set to 9, the list is padded to 5, 6, 0, 0 and ends as 5, 6, 0, 9.
    /// </summary>
    private static void ApplyList(IList list, Dictionary<string, object?> changes)
    {
        if (GetListElementType(list.GetType()) is not { } elementType)
        {
            EngineLog.Assertion($"Unknown list type {list.GetType()}");
            return;
        }

        foreach (var key in changes.Keys.ToArray())
        {
            var converted = changes.Get(elementType, key, null);
            // The order matters: the slot must exist before ApplyObject reads it, and the
            // converted value is stored only when ApplyObject declines the key.
            if (MakeRoom(list, elementType, key, changes[key], converted) && !ApplyObject(list, changes, key)
                && converted is not null)
            {
                list[ToIndex(key)] = converted;
            }

            changes.Remove(key);
        }
    }

    /// <returns>Whether the list now has an element at the key's index.</returns>
    private static bool MakeRoom(IList list, Type elementType, string key, object? value, object? converted)
    {
        var index = ToIndex(key);
        // Arrays cannot grow, so a change beyond their end is dropped with a warning.
        if (list.IsFixedSize && index >= list.Count)
        {
            EngineLog.Warning($"Removing element that is outside the bounds of a fixed-sized collection! {key}:{converted}");
            return false;
        }

        try
        {
            // Fills the gap up to the index: a list of 2 with index 4 gets three new elements.
            while (index >= list.Count)
            {
                list.Add(NewElement(elementType, value));
            }

            return true;
        }
        catch (Exception error)
        {
            EngineLog.Error($"Exception trying to add elements to the list, discarding instead! {key}:{converted} : {error}");
            return false;
        }
    }

    /// <summary>
    /// Plain types need a parameterless constructor; without one this throws, and MakeRoom catches
    /// it and discards the change.
    /// </summary>
    private static object? NewElement(Type type, object? value)
    {
        if (!type.IsAssignableTo(typeof(DataAsset)))
        {
            return Activator.CreateInstance(type);
        }

        // A text names an existing asset, which is about to take the slot.
        return value is string ? null : DataAsset.Create(type);
    }

    /// <summary>
    /// Arrays name their element type directly and generic lists through their type argument;
    /// anything else gives null.
    /// </summary>
    private static Type? GetListElementType(Type type) =>
        type.IsAssignableTo(typeof(IList)) ? type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault() : null;

    private static bool IsReference(Type? type) => type?.IsAssignableTo(typeof(EngineObject)) == true;

    /// <summary>
    /// Accepts "0" to "9999" but not an empty key, "-1" or "12345". Only ASCII digits count, since
    /// the parser would reject digits of other scripts.
    /// </summary>
    private static bool IsNumber(string key) => key.Length is > 0 and <= MaxIndexDigits && key.All(char.IsAsciiDigit);

    /// <summary>
    /// Call only with a key that IsNumber accepts; other text may throw.
    /// </summary>
    private static int ToIndex(string key) => int.Parse(key, CultureInfo.InvariantCulture);
}
