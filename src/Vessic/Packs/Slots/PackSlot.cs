namespace Cards;

/// <summary>One slot in which a card pack counts down to its opening.</summary>
public sealed class PackSlot : IEquatable<PackSlot>
{
    public SlotState State;

    [Optional]
    public CardPack? Pack;

    [Optional]
    public string? Source;

    [Optional]
    public int RandomSeed;

    /// <summary>When the pack becomes ready, boosts included.</summary>
    public DateTime OpeningTime;
    public DateTime BoostEndTime;

    [Optional]
    public DateTime CountingStartTime;

    [Optional]
    public DateTime LastUpdateTime;

    /// <summary>Boosted clock time, multiplied by the boost.</summary>
    [Optional]
    public TimeSpan TimeSpentBoosted;

    [Optional]
    public TimeSpan TimeSpentNotBoosted;

    [Optional]
    public double BoostDuration;

    [Optional]
    public double SecondsRemainingAtBoostStart;

    [DoNotSerialize]
    public int SlotIndex;

    [DoNotSerialize]
    public CardPackHistoryData? History;

    public enum SlotState
    {
        Empty = 0,
        Full = 1,
        Counting = 2,
        Ready = 3,
    }

    // TODO(cards): the state changes and the boost arithmetic
    public bool Equals(PackSlot? other) =>
        other != null && State == other.State && Equals(Pack, other.Pack) && OpeningTime == other.OpeningTime
        && BoostEndTime == other.BoostEndTime && BoostDuration.Equals(other.BoostDuration)
        && SecondsRemainingAtBoostStart.Equals(other.SecondsRemainingAtBoostStart);

    public override bool Equals(object? obj) => Equals(obj as PackSlot);

    public override int GetHashCode() => HashCode.Combine(State, Pack, OpeningTime, BoostEndTime);

    public override string ToString() =>
        $"State: {State}, Pack: {Pack}, OpeningTime: {OpeningTime}, BoostEndTime: {BoostEndTime}, BoostDuration: {BoostDuration}, "
        + $"SecondsRemainingAtBoostStart: {SecondsRemainingAtBoostStart}";
}
