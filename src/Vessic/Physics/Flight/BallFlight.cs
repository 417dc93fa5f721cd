/*
 * Records a ball's path as states one time step apart, together with the gaps between them, the
 * indexes of the bounces and markers for notable moments. Initialize or Clear readies it, then
 * AddBallState appends a state and brings gaps, total and markers up to date with it. Later calls
 * trim, shift or overwrite what is stored. Clearing keeps the arrays and their old contents, so
 * the counters alone say which entries are valid.
 */
namespace VodiPhysics;

/// <summary>The storage of a flight, allocated once and reused from stroke to stroke.</summary>
public sealed partial class BallFlight : IBallFlight
{
    public const int MaxStates = 2200;
    public const int MaxBounces = 200;

    // Room for a short flight; a longer one grows it. A stroke replayed from its ends has two states, and full room for
    // every flight would be a large object made for each stroke of play, each of which brings the oldest generation's
    // collection nearer.
    private const int FirstRoom = 64;

    // Entry k is the distance from state k to state k + 1.
    private float[] travelDistances = new float[FirstRoom];
    private VodiBallInfo[] ballStates = new VodiBallInfo[FirstRoom];
    private readonly int[] bounceIndexes = new int[MaxBounces];
    /// <summary>
    /// One less than the number of states, or 0 for an empty flight.
    /// </summary>
    private int nextTravelDistanceIndex;
    private float _totalDistance;
    private int nextBallStateIndex;
    private int nextBounceIndex;
    private int maxHeightIndex;
    private int rollStartIndex;

    public BallFlight() : this(VodiPhysics.DefaultTimeStep, null)
    {
    }

    public BallFlight(float timeStep, FlightParams? flightParams)
    {
        // Has to come first, because it also sets FlightParams to null.
        Clear();
        TimeStep = timeStep;
        FlightParams = flightParams;
    }

    public enum BounceCheck
    {
        Bounce = 0,
        Solid = 1,
        NonSolid = 2,
        Tree = 3,
    }

    public int PredictInHole { get; private set; }
    public int CrossesOverHoleIndex { get; private set; }
    public int RollIntoHoleIndex { get; private set; }
    public int LastInBoundsIndex { get; private set; }
    public int SplashIndex { get; private set; }
    public float TimeStep { get; private set; }
    public bool DidHitTree { get; private set; }
    public bool PredictedToHitTree { get; private set; }
    public FlightParams? FlightParams { get; private set; }

    public int Length => nextBallStateIndex;
    public int BounceCount => nextBounceIndex;
    /// <summary>
    /// Without a bounce this is the last state, and -1 for an empty flight.
    /// </summary>
    public int FirstBounce => BounceCount > 0 ? bounceIndexes[0] : Length - 1;
    public int LastBounce => BounceCount > 0 ? bounceIndexes[BounceCount - 1] : Length - 1;
    public int LengthToBounce => FirstBounce + 1;
    public bool CrossesOverHole => CrossesOverHoleIndex >= 0;
    public VodiBallInfo LastState => Length > 0 ? ballStates[Length - 1] : default;

    /// <summary>There is room for one closing state at most; whoever is adding states must finish.</summary>
    public bool IsNearlyFull => Length >= MaxStates - 1 || BounceCount >= MaxBounces - 1;

    private Span<VodiBallInfo> States => ballStates.AsSpan(0, Length);
    private ReadOnlySpan<int> Bounces => bounceIndexes.AsSpan(0, BounceCount);

    /// <summary>
    /// An index outside the flight, negative ones included, gives the last state, and an empty
    /// flight gives a default one. A marker of -1 therefore reads as the end, not as an error.
    /// </summary>
    public VodiBallInfo this[int index] => index >= 0 && index < Length ? ballStates[index] : LastState;

    public Vec3 GetPoint(int index) => this[index].Position;
    /// <summary>
    /// Unlike the indexer, this throws for a bounce that is not there.
    /// </summary>
    public int GetBounceIndex(int bounce) => Bounces[bounce];
    public List<Vec3> GetPositions() => [.. ballStates.Take(Length).Select(state => state.Position)];

    public void Initialize(FlightParams flightParams)
    {
        // Comes before the assignments, since clearing drops the parameters. The time step is
        // copied here, so changing it in the parameters later does not affect this flight.
        Clear();
        FlightParams = flightParams;
        TimeStep = flightParams.PhysicsTimeStep;
    }

    public void Clear()
    {
        nextBallStateIndex = nextBounceIndex = nextTravelDistanceIndex = 0;
        _totalDistance = 0f;
        DidHitTree = PredictedToHitTree = false;
        // -1 stands for "has not happened", since 0 is a valid state.
        PredictInHole = CrossesOverHoleIndex = RollIntoHoleIndex = LastInBoundsIndex = SplashIndex = -1;
        maxHeightIndex = rollStartIndex = -1;
        FlightParams = null;
    }

    /// <summary>Appends a state. One that does not fit is dropped.</summary>
    public void AddBallState(in VodiBallInfo state)
    {
        if (Length == MaxStates)
        {
            return;
        }

        if (Length == ballStates.Length)
        {
            Grow();
        }

        int index = nextBallStateIndex++;
        ballStates[index] = state;
        UpdateMarkers(state, index);
        if (index > 0)
        {
            float distance = Vec3.Distance(ballStates[index - 1].Position, state.Position);
            _totalDistance += distance;
            // The gap goes in at index - 1, and the first state adds none, which keeps n states
            // beside n - 1 gaps.
            travelDistances[nextTravelDistanceIndex++] = distance;
        }
    }

    private void Grow()
    {
        // Doubles from 64 up to 2048 and then stops at 2200. Both arrays get the same room, which
        // is enough because there are fewer gaps than states.
        int room = Math.Min(MaxStates, ballStates.Length * 2);
        Array.Resize(ref ballStates, room);
        Array.Resize(ref travelDistances, room);
    }

    /// <summary>
    /// Appends to what is already stored, so clear a used flight first. The time step stays as it
    /// was.
    /// </summary>
    public void SetPartialData(in VodiBallInfo start, in VodiBallInfo end, FlightParams? flightParams)
    {
        FlightParams = flightParams;
        AddBallState(start);
        AddBallState(end);
    }

    public void OverrideEndPoint(Vec3 point)
    {
        if (Length > 0)
        {
            ballStates[Length - 1].Position = point;
        }
    }

    public void OverrideStartToTee(Vec3 point)
    {
        if (Length > 0)
        {
            ballStates[0].Position = point;
            ballStates[0].SurfaceType = SurfaceType.TeeBox;
        }
    }

    public void OffsetStroke(Vec3 offset)
    {
        // Iterates by reference so that the stored states themselves move. They all move alike, so
        // the gaps, the total and the highest state need no update.
        foreach (ref VodiBallInfo state in States)
        {
            state.Position += offset;
            state.BouncePosition += offset;
        }
    }

    public void TrimToLength(int length)
    {
        // Can only shorten: a negative length empties the flight, and one beyond the end or the
        // step limit is cut down.
        length = Math.Clamp(length, 0, Math.Min(Length, VodiPhysics.StepLimit));
        nextBallStateIndex = length;
        nextBounceIndex = 0;
        // An event past the cut is no longer part of the flight, so its marker goes back to -1.
        // Trimmed to 50 states, a splash at 60 is forgotten and one at 30 stays.
        rollStartIndex = Surviving(rollStartIndex);
        PredictInHole = Surviving(PredictInHole);
        RollIntoHoleIndex = Surviving(RollIntoHoleIndex);
        SplashIndex = Surviving(SplashIndex);
        LastInBoundsIndex = Math.Min(LastInBoundsIndex, length - 1);
        // Pulled back to the new last state instead of being forgotten: trimmed to 50 states, an
        // index of 55 becomes 49.
        maxHeightIndex = Math.Min(maxHeightIndex, length - 1);
        // Set before summing, because TravelDistance gives 0 for gaps from this index on.
        nextTravelDistanceIndex = Math.Max(0, length - 1);
        _totalDistance = GetTotalDistanceBetweenIndexes(0, nextTravelDistanceIndex);

        int Surviving(int marker) => marker < length ? marker : -1;
    }

    public HashSet<SurfaceType> GetTouchedSurfaces()
    {
        // Counts only ground that the ball touched: where it ended, where it bounced, and each
        // state from the start of the roll. Surfaces it merely flew over are left out, and without
        // a roll the marker of -1 keeps the second loop from running.
        HashSet<SurfaceType> surfaces = [LastState.SurfaceType];
        foreach (int bounce in Bounces)
        {
            surfaces.Add(ballStates[bounce].SurfaceType);
        }

        for (int i = rollStartIndex; i >= 0 && i < Length; i++)
        {
            surfaces.Add(ballStates[i].SurfaceType);
        }

        return surfaces;
    }

    private void UpdateMarkers(in VodiBallInfo state, int index)
    {
        // Past the limit the state is still stored, but its bounce is not listed.
        if (state.DidBounce && BounceCount < MaxBounces)
        {
            bounceIndexes[nextBounceIndex++] = index;
        }

        rollStartIndex = First(rollStartIndex, state.IsRolling);
        PredictInHole = First(PredictInHole, state.HolePredict);
        CrossesOverHoleIndex = First(CrossesOverHoleIndex, state.CrossesOverHole);
        RollIntoHoleIndex = First(RollIntoHoleIndex, state.EnterHoleRoll);
        SplashIndex = First(SplashIndex, state.IsDead && state.IsWet);
        // Moves on with each state in bounds, unlike the markers above, which keep their first
        // hit.
        LastInBoundsIndex = state.SurfaceType.IsOutOfBounds() ? LastInBoundsIndex : index;
        DidHitTree |= state.HitTree;
        PredictedToHitTree |= state.IsPredictedToHitTree;
        // Only a strictly higher state replaces the marker, so the earliest of equal peaks is
        // kept.
        if (maxHeightIndex < 0 || state.Position.Y > ballStates[maxHeightIndex].Position.Y)
        {
            maxHeightIndex = index;
        }

        // Sets a marker once; after that it keeps its index, whatever later states say.
        int First(int marker, bool happensNow) => marker < 0 && happensNow ? index : marker;
    }
}
