namespace Trellon.Saving;

/// <summary>
/// The base of saved records. Comparison, validation and the JSON form all follow from the record's members and their
/// markers. Keys that the record does not know are kept and written back, so an older build does not strip a newer one's save.
/// </summary>
public abstract class ReflectionSerializable
{
    [DoNotSerialize]
    private OrderedDictionary<string, object?>? unknownData;

    /// <summary>Why validation has failed since the log was last cleared. For the main thread only.</summary>
    public static string ValidationLog { get; private set; } = "";

    private OrderedDictionary<string, SerializedMember> Members => ReflectionInclusionStrategy.Instance.MemberCache[GetType()];

    public static void AddValidationLog(string message)
    {
        EngineLog.Info(message);
        ValidationLog = ValidationLog.Length == 0 ? message : ValidationLog + "; " + message;
    }

    public static void ClearValidationLog() => ValidationLog = "";

    public virtual bool DiffersFrom(ReflectionSerializable? other) =>
        other?.GetType() != GetType()
        || Members.Values.Any(member => member.DiffersFrom(member.Getter(this), member.Getter(other)));

    /// <summary>Whether the record holds anything worth keeping.</summary>
    public virtual bool HasNontrivialData() => Members.Values.Any(member => !member.IsTrivial(member.Getter(this)));

    /// <summary>Checks the record after loading. Overrides repair what they can; false means that it must not be used.</summary>
    public virtual bool Validate()
    {
        foreach (var (name, member) in Members)
        {
            if (!member.Validate(member.Getter(this)))
            {
                AddValidationLog($"Validation failed for member {name} of {GetType().Name}");
                return false;
            }
        }

        return true;
    }

    public virtual void CollectDifferences(
        ReflectionSerializable original, List<Difference> differences, string? prefix, CollectDifferencesContext context)
    {
        if (original.GetType() != GetType())
        {
            differences.Add(new Difference(prefix ?? "", original.ToString(), ToString()));
            return;
        }

        foreach (var (name, member) in Members)
        {
            member.CollectDifferences(member.Getter(this), member.Getter(original), differences, prefix, name, context);
        }
    }

    public virtual void Serialize(ISerializer serializer)
    {
        ReflectionSerialization.Serialize(this, serializer);
        if (unknownData == null)
        {
            return;
        }

        foreach (var (key, value) in unknownData)
        {
            serializer.AddRaw(key, value);
        }
    }

    public virtual void Deserialize(IDeserializer deserializer)
    {
        ReflectionSerialization.Deserialize(this, deserializer);
        foreach (var key in deserializer.Keys.Except(GetKnownKeys()))
        {
            unknownData ??= [];
            unknownData[key] = deserializer.GetRaw(key);
        }
    }

    /// <summary>The keys that the record reads itself.</summary>
    public virtual IEnumerable<string> GetKnownKeys() => Members.Keys;
}
