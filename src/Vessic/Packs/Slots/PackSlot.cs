/*
 * Holds a slot's state, its pack and the bookkeeping from which its opening time is planned. A
 * slot is filled by SetToFull, started by SetToCounting, and made ready and emptied by its
 * callers, since nothing here watches the clock. While it counts, ApplyBoost credits the time
 * since LastUpdateTime to the boosted or the unboosted total, then plans OpeningTime from what
 * remains and the boost left. It has to run again when the boost changes, which LoadBoost does
 * with the boost in force.
 */
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Cards;

/// <summary>One slot in which a card pack counts down to its opening.</summary>
public sealed class PackSlot : IEquatable<PackSlot>
{
    /// <summary>What a slot whose timer does not run logs when it is offered a boost.</summary>
    public const string NotCountingError = "Not currently counting";

    public SlotState State;

    [Optional]
    public CardPack? Pack;

    [Optional]
    public string? Source;

    [Optional]
    public int RandomSeed;

    /// <summary>When the pack becomes ready, boosts included.</summary>
    public DateTime OpeningTime;
    /// <summary>
    /// While the slot counts, StartCounting and ApplyBoost both keep this at or after
    /// LastUpdateTime. ApplyBoost relies on that: an earlier end would make the unboosted part
    /// longer than the time passed, and the boosted part negative.
    /// </summary>
    public DateTime BoostEndTime;

    [Optional]
    public DateTime CountingStartTime;

    /// <summary>
    /// Time up to this moment is already in the two totals below; ApplyBoost moves it forward so
    /// that no stretch is credited twice.
    /// </summary>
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

    /// <summary>
    /// Attached by PackSlotDataManager when its game becomes the current one. Until then state
    /// changes go to the engine log alone.
    /// </summary>
    [DoNotSerialize]
    public CardPackHistoryData? History;

    public enum SlotState
    {
        Empty = 0,
        Full = 1,
        Counting = 2,
        Ready = 3,
    }

    public void SetToEmpty()
    {
        // The state changes first, so that the log entry still names the pack that leaves.
        ChangeState(SlotState.Empty);
        Pack = null;
    }

    public void SetToFull(CardPack pack, string? source, int randomSeed)
    {
        Pack = pack;
        Source = source;
        RandomSeed = randomSeed;
        ChangeState(SlotState.Full);
    }

    public void SetToCounting(SaveGame saveGame)
    {
        var now = GameTime.Now;
        // StartCounting sets the state itself, because LoadBoost ignores a slot that is not
        // counting. If no boost is found, the plain opening time set here stands.
        StartCounting(now, Pack!.RewardTimerSeconds, BoostEndTime > now ? BoostEndTime : now);
        LoadBoost(saveGame);
        LogStateChange();
    }

    public void SetToReady() => ChangeState(SlotState.Ready);

    public void SetTestTimes(DateTime startTime, double durationSeconds) => StartCounting(startTime, durationSeconds, startTime);

    /// <summary>Plans a counting slot again, with the boost that is in force now.</summary>
    public void LoadBoost(SaveGame saveGame)
    {
        if (State != SlotState.Counting)
        {
            return;
        }

        if (PackSlotDataManager.SpeedBoost is not { } boost)
        {
            EngineLog.Error("Unable to find Speed Boost expirable");
            return;
        }

        ApplyBoost(AtLeastZero(saveGame.Expirables.GetExpirationDate(boost) - GameTime.Now), boost.SpeedMultiplier);
    }

    /// <summary>Credits the time since the last update, then works out when the pack opens.</summary>
    /// <param name="now">The game's time if left out.</param>
    /// <param name="packSeconds">The pack's own timer if below 1.</param>
    public void ApplyBoost(TimeSpan boostLeft, float multiplier, DateTime now = default, int packSeconds = 0)
    {
        if (FindBoostError(boostLeft, multiplier) is { } error)
        {
            EngineLog.Error(error);
            return;
        }

        now = now == default ? GameTime.Now : now;
        // The part of the elapsed time after the boost ended counts once, and the rest counts
        // multiplied. Take a 3600 s pack started with 1200 s of double speed and updated 1800 s
        // later: 600 s are unboosted, 1200 s count as 2400 s, and 600 s remain.
        var unboosted = AtLeastZero(now - BoostEndTime);
        TimeSpentNotBoosted += unboosted;
        TimeSpentBoosted += Scale(now - LastUpdateTime - unboosted, multiplier);

        var remaining = TimeSpan.FromSeconds(packSeconds >= 1 ? packSeconds : Pack!.RewardTimerSeconds) - TimeSpentNotBoosted - TimeSpentBoosted;
        var reach = Scale(boostLeft, multiplier);
        // A boost can only shorten the time that is left. With 600 s remaining and 1200 s of
        // double speed, the reach is 2400 s but only 600 s are covered.
        var covered = reach > remaining ? remaining : reach;
        BoostEndTime = now + boostLeft;
        // Covered time passes in 1/multiplier of its length, so the rest of it is saved. At double
        // speed, 3600 s with 2400 s covered saves 1200 s and opens after 2400 s.
        OpeningTime = now + remaining - Scale(covered, 1 - (1 / multiplier));
        LastUpdateTime = now;
    }

    public void LogStateChange()
    {
        var pack = Pack?.ID ?? "(nothing)";
        EngineLog.Info($"Set slot {SlotIndex} with {pack} to {State} with seed {RandomSeed}");
        History?.AddHistory($"Slot {SlotIndex}", $"{Source} {pack} {State} {RandomSeed}");
    }
    /// <summary>
    /// Slot number, source and seed are left out, so two slots can be equal while their packs would
    /// open with different seeds.
    /// </summary>
    public bool Equals(PackSlot? other) =>
        other != null && State == other.State && Equals(Pack, other.Pack) && OpeningTime == other.OpeningTime
        && BoostEndTime == other.BoostEndTime && BoostDuration.Equals(other.BoostDuration)
        && SecondsRemainingAtBoostStart.Equals(other.SecondsRemainingAtBoostStart);

    public override bool Equals(object? obj) => Equals(obj as PackSlot);

    /// <summary>
    /// Built from a subset of the fields Equals compares, so equal slots share a hash. It changes
    /// as the slot does, so a slot should not be a hash key while it can change.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(State, Pack, OpeningTime, BoostEndTime);

    public override string ToString() =>
        $"State: {State}, Pack: {Pack}, OpeningTime: {OpeningTime}, BoostEndTime: {BoostEndTime}, BoostDuration: {BoostDuration}, "
        + $"SecondsRemainingAtBoostStart: {SecondsRemainingAtBoostStart}";

    private static TimeSpan AtLeastZero(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;

    private static TimeSpan Scale(TimeSpan span, float factor) => TimeSpan.FromTicks((long)(span.Ticks * factor));

    /// <summary>
    /// A multiplier below 1 is refused before ApplyBoost divides by it; exactly 1 is accepted and
    /// saves no time.
    /// </summary>
    private string? FindBoostError(TimeSpan boostLeft, float multiplier) =>
        State != SlotState.Counting ? NotCountingError
        : multiplier < 1 ? $"Invalid boost: {multiplier}"
        : boostLeft < TimeSpan.Zero ? $"Invalid boost duration: {boostLeft}"
        : null;

    private void ChangeState(SlotState state)
    {
        State = state;
        LogStateChange();
    }

    private void StartCounting(DateTime start, double seconds, DateTime boostEnd)
    {
        CountingStartTime = LastUpdateTime = start;
        BoostDuration = SecondsRemainingAtBoostStart = 0;
        TimeSpentBoosted = TimeSpentNotBoosted = TimeSpan.Zero;
        BoostEndTime = boostEnd;
        OpeningTime = start.AddSeconds(seconds);
        State = SlotState.Counting;
    }
}
