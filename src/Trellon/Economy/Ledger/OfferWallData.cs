namespace Trellon.Saving;

/// <summary>What one offer wall has credited on one device.</summary>
public abstract class OfferWallData : ReflectionSerializable, IEquatable<OfferWallData>
{
    /// <summary>The wall's running total as last seen.</summary>
    [Counter]
    public int ZeroValue;

    [Counter]
    public int Earned;

    /// <returns>The growth, which is credited.</returns>
    public int RaiseTotal(int newTotal)
    {
        var growth = newTotal > ZeroValue ? newTotal - ZeroValue : 0;
        Earned += growth;
        ZeroValue += growth;
        return growth;
    }

    public void TakeHighest(OfferWallData other)
    {
        ZeroValue = Math.Max(ZeroValue, other.ZeroValue);
        Earned = Math.Max(Earned, other.Earned);
    }

    public bool Equals(OfferWallData? other) =>
        other?.GetType() == GetType() && ZeroValue == other.ZeroValue && Earned == other.Earned;

    public override bool Equals(object? obj) => Equals(obj as OfferWallData);

    public override int GetHashCode() => ZeroValue ^ Earned;

    public override string ToString() => $"[{GetType().Name}: ZeroValue={ZeroValue}, Earned={Earned}]";
}
