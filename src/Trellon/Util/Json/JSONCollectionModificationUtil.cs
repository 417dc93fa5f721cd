namespace Trellon.Util;

/// <summary>Applies patch operations to a JSON object or array in place. A faulty operation is logged and skipped.</summary>
public static class JSONCollectionModificationUtil
{
    private static readonly Dictionary<string, Action<JSONValue, JSONObject>> Operations = new()
    {
        ["remove"] = Remove,
        ["removeAt"] = RemoveAt,
        ["replace"] = Replace,
        ["replaceAt"] = ReplaceAt,
        ["insertAt"] = InsertAt,
        ["add"] = Add,
        ["mod"] = Modify,
    };

    public static void ModifyJSONCollection(JSONValue target, JSONArray operations)
    {
        if (!target.IsCollection)
        {
            EngineLog.Warning("Attempting to modify non-collection value");
            return;
        }

        for (var i = 0; i < operations.Length; i++)
        {
            if (operations[i].Obj is not { } operation || operation.OptString("op") is not { } name)
            {
                EngineLog.Warning($"Entry {i} is not a modification");
            }
            else if (Operations.TryGetValue(name, out var apply))
            {
                apply(target, operation);
            }
            else
            {
                EngineLog.Warning($"Unknown operation \"{name}\"");
            }
        }
    }

    private static void Add(JSONValue target, JSONObject operation)
    {
        if (Parameter(operation, "value") is not { } value)
        {
            return;
        }

        target.Array?.Add(value);
        if (target.Obj is { } obj && Key(operation) is { } key && !obj.ContainsKey(key))
        {
            obj[key] = value;
        }
    }

    private static void InsertAt(JSONValue target, JSONObject operation)
    {
        if (target.Array is not { } array)
        {
            EngineLog.Warning("Attempting to insert into a non-array value");
        }
        else if (Index(operation) is { } index && Parameter(operation, "value") is { } value)
        {
            array.Insert(Math.Clamp((int)index.LongNumber, 0, array.Length), value);
        }
    }

    private static void ReplaceAt(JSONValue target, JSONObject operation)
    {
        if (target.Array is not { } array)
        {
            EngineLog.Warning("Attempting to replace at an index from a non-array value");
        }
        else if (Index(operation) is { } index && Parameter(operation, "with") is { } with && Holds(array, index.LongNumber))
        {
            array[(int)index.LongNumber] = with;
        }
    }

    private static void RemoveAt(JSONValue target, JSONObject operation)
    {
        if (target.Array is not { } array)
        {
            EngineLog.Warning("Attempting to remove at an index from a non-array value");
        }
        else if (Index(operation) is { } index && Holds(array, index.LongNumber))
        {
            array.Remove((int)index.LongNumber);
        }
    }

    private static void Replace(JSONValue target, JSONObject operation)
    {
        const string Unsupported =
            "Replacing collections in arrays by value is not currently supported. Use \"replaceAt\" operation instead.";
        if (Parameter(operation, "with") is not { } with)
        {
            return;
        }

        if (target.Array is { } array && FindByValue(array, operation, Unsupported) is { } index)
        {
            array[index] = with;
        }
        else if (target.Obj is { } obj && Key(operation) is { } key && obj.ContainsKey(key))
        {
            obj[key] = with;
        }
    }

    private static void Remove(JSONValue target, JSONObject operation)
    {
        const string Unsupported =
            "Removing collections from collections by value is not currently supported. Use \"removeAt\" operation instead.";
        if (target.Array is { } array && FindByValue(array, operation, Unsupported) is { } index)
        {
            array.Remove(index);
        }
        else if (target.Obj is { } obj && Key(operation) is { } key)
        {
            obj.Remove(key);
        }
    }

    private static void Modify(JSONValue target, JSONObject operation)
    {
        if (Parameter(operation, "ops", JSONValueType.Array)?.Array is { } operations && FindChild(target, operation) is { } child)
        {
            ModifyJSONCollection(child, operations);
        }
    }

    private static JSONValue? FindChild(JSONValue target, JSONObject operation)
    {
        if (target.Array is { } array && Index(operation) is { } index)
        {
            if (Holds(array, (int)index.LongNumber))
            {
                return array[(int)index.LongNumber];
            }

            EngineLog.Warning($"Index {index} out of range when executing child ops");
        }
        else if (target.Obj is { } obj && Key(operation) is { } key)
        {
            if (obj.ContainsKey(key))
            {
                return obj[key];
            }

            EngineLog.Warning($"Key \"{key}\" not present when executing child ops");
        }

        return null;
    }

    private static int? FindByValue(JSONArray array, JSONObject operation, string collectionWarning)
    {
        if (Parameter(operation, "value") is not { } value)
        {
            return null;
        }

        if (value.IsCollection)
        {
            EngineLog.Warning(collectionWarning);
            return null;
        }

        for (var i = 0; i < array.Length; i++)
        {
            if (array[i].Type == value.Type && Equals(array[i].ToObject(), value.ToObject()))
            {
                return i;
            }
        }

        return null;
    }

    private static bool Holds(JSONArray array, long index) => index >= 0 && index < array.Length;

    private static string? Key(JSONObject operation) => Parameter(operation, "key", JSONValueType.String)?.Str;

    private static JSONValue? Index(JSONObject operation) => Parameter(operation, "index", JSONValueType.Number);

    private static JSONValue? Parameter(JSONObject operation, string key, JSONValueType? kind = null)
    {
        var value = operation[key];
        if (value is not null && (kind is null || value.Type == kind))
        {
            return value;
        }

        EngineLog.Warning(value is null ? $"\"{key}\" not specified" : $"\"{key}\" is incorrect type");
        return null;
    }
}
