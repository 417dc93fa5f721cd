using Trellon.Saving;

namespace Ads;

/// <summary>Something that an ad is about to pay. The kinds compare by value, so a copy read from the save matches.</summary>
public abstract class PendingAdData : ReflectionSerializable, IEquatable<PendingAdData>
{
    static PendingAdData() => ReflectionSerialization.SetDeserializer(typeof(PendingAdData), (_, raw) => Read(raw));

    public abstract bool Equals(PendingAdData? other);

    public override bool Equals(object? obj) => Equals(obj as PendingAdData);

    public override int GetHashCode() => GetType().GetHashCode();

    /// <summary>The saved form does not name the kind; its keys tell.</summary>
    private static PendingAdData? Read(object? raw)
    {
        if (raw is not IDictionary<string, object?> members)
        {
            return null;
        }

        PendingAdData? entry = members switch
        {
            _ when members.ContainsKey(nameof(PendingExpirable.Id)) => new PendingExpirable(),
            _ when members.ContainsKey(nameof(PendingPackUpgrade.Upgraded)) => new PendingPackUpgrade(),
            _ when members.ContainsKey(nameof(PendingReward.Reward)) => new PendingReward(),
            _ => null,
        };
        entry?.Deserialize(new ReflectionDeserializer(members));
        return entry;
    }
}
