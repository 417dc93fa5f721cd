using System.Collections;
using System.Globalization;

namespace Trellon.Saving;

/// <summary>
/// Writes a record's JSON text as its members are visited, with no tree of plain data in between. The text is the one that
/// <see cref="ReflectionSerializer.SerializeToDictionary"/> and <see cref="PlainJsonText"/> give together; where that would
/// let a later key replace an earlier one, which a text already written cannot do, it gives up and says so.
/// </summary>
internal sealed class JsonTextSerializer : ISerializer
{
    private readonly PlainJsonText text = new();
    private readonly Stack<HashSet<string>> spareKeySets = [];
    private HashSet<string> keys = [];
    private bool first = true;

    private JsonTextSerializer(bool allDataOptional, ReflectionInclusionStrategy strategy) =>
        (AllDataOptional, Strategy) = (allDataOptional, strategy);

    public bool AllDataOptional { get; }

    public ReflectionInclusionStrategy Strategy { get; }

    /// <summary>The record's text, or null when only the tree of plain data can say what it is.</summary>
    public static string? Write(object root, bool allDataOptional, ReflectionInclusionStrategy strategy)
    {
        var writer = new JsonTextSerializer(allDataOptional, strategy);
        try
        {
            if (!writer.WriteValue(root, rootMustBeObject: true))
            {
                return null;
            }
        }
        catch (KeyReplacedException)
        {
            return null;
        }

        return writer.text.ToString();
    }

    public void AddObject(string key, object? value)
    {
        if (!keys.Add(key))
        {
            throw new ArgumentException($"An item with the same key has already been added. Key: {key}");
        }

        StartMember(key);
        WriteValue(value, rootMustBeObject: false);
    }

    public void AddRaw(string key, object? value)
    {
        if (!keys.Add(key))
        {
            throw new KeyReplacedException();
        }

        StartMember(key);
        text.WriteValue(value);
    }

    private void StartMember(string key)
    {
        if (!first)
        {
            text.Append(',');
        }

        first = false;
        text.WriteString(key);
        text.Append(':');
    }

    /// <summary>False when the root is not written as an object, which the caller reports in its own way.</summary>
    private bool WriteValue(object? value, bool rootMustBeObject)
    {
        if (value == null)
        {
            text.WriteValue(null);
            return !rootMustBeObject;
        }

        var type = value.GetType();
        if (ReflectionSerialization.GetSerializer(type) is { } writer)
        {
            var written = writer(value);
            var plain = written is ReflectionSerializer collector ? collector.Members : written;
            text.WriteValue(plain);
            return !rootMustBeObject || plain is Dictionary<string, object?>;
        }

        switch (value)
        {
            case var _ when type.IsPrimitive:
            case string or byte[]:
                text.WriteValue(value);
                return !rootMustBeObject;
            case ReflectionSerializable record:
                WriteObject(() => record.Serialize(this));
                return true;
            case DateTime date:
                text.WriteValue(ReflectionSerializer.DateText(date));
                return !rootMustBeObject;
            case IDictionary dictionary:
                return WriteDictionary(dictionary) || !rootMustBeObject;
            case IEnumerable sequence:
                WriteList(sequence);
                return !rootMustBeObject;
            case DateTimeOffset date:
                text.WriteValue(ReflectionSerializer.DateText(date.UtcDateTime));
                return !rootMustBeObject;
            case Guid or Uri:
                text.WriteValue(value.ToString());
                return !rootMustBeObject;
            case Enum:
                text.WriteValue(Convert.ToInt32(value, CultureInfo.InvariantCulture));
                return !rootMustBeObject;
            default:
                WriteObject(() => ReflectionSerialization.Serialize(value, this));
                return true;
        }
    }

    /// <summary>True when the dictionary is written as an object, false when as a list of pairs.</summary>
    private bool WriteDictionary(IDictionary dictionary)
    {
        if (dictionary.GetType().GenericTypeArguments is [var keyType, _, ..] && keyType != typeof(string))
        {
            WritePairs(dictionary);
            return false;
        }

        WriteObject(() =>
        {
            foreach (DictionaryEntry entry in dictionary)
            {
                var key = Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!;
                if (!keys.Add(key))
                {
                    throw new KeyReplacedException();
                }

                StartMember(key);
                WriteValue(entry.Value, rootMustBeObject: false);
            }
        });
        return true;
    }

    private void WritePairs(IDictionary dictionary)
    {
        text.Append('[');
        var separator = false;
        foreach (var key in dictionary.Keys)
        {
            if (separator)
            {
                text.Append(',');
            }

            separator = true;
            var value = dictionary[key];
            WriteObject(() =>
            {
                AddObject(ReflectionSerializer.PairKey, key);
                AddObject(ReflectionSerializer.PairValue, value);
            });
        }

        text.Append(']');
    }

    private void WriteList(IEnumerable sequence)
    {
        text.Append('[');
        var separator = false;
        foreach (var element in sequence)
        {
            if (separator)
            {
                text.Append(',');
            }

            separator = true;
            WriteValue(element, rootMustBeObject: false);
        }

        text.Append(']');
    }

    /// <summary>Writes the braces of one object around what <paramref name="members"/> adds, with a key set of its own.</summary>
    private void WriteObject(Action members)
    {
        var (outerKeys, outerFirst) = (keys, first);
        keys = spareKeySets.TryPop(out var spare) ? spare : [];
        first = true;
        text.Append('{');
        members();
        text.Append('}');
        keys.Clear();
        spareKeySets.Push(keys);
        (keys, first) = (outerKeys, outerFirst);
    }

    private sealed class KeyReplacedException : Exception;
}
