namespace VodiPhysics;

/// <summary>A computed flight: one ball state for each time step. Indexes that mark an event are -1 when it never happens.</summary>
public interface IBallFlight
{
    /// <summary>Above the starting point.</summary>
    float MaxHeight { get; }

    /// <summary>From the start to the first contact with the ground.</summary>
    float CarryDistance { get; }

    /// <summary>Along the path.</summary>
    float TotalDistance { get; }

    /// <summary>In a straight line from the first state to the last.</summary>
    float GroundDistance { get; }
    float TotalTravelTime { get; }

    /// <summary>Up to the last bounce.</summary>
    float AirTime { get; }
    float GroundTime { get; }
    int Length { get; }
    int LengthToBounce { get; }

    /// <summary>A state index; that of the last state when the ball never bounces.</summary>
    int FirstBounce { get; }

    /// <inheritdoc cref="FirstBounce"/>
    int LastBounce { get; }
    int BounceCount { get; }
    VodiBallInfo LastState { get; }
    int PredictInHole { get; }
    bool CrossesOverHole { get; }
    int CrossesOverHoleIndex { get; }
    int RollIntoHoleIndex { get; }
    int LastInBoundsIndex { get; }

    /// <summary>An index outside the flight gives the last state.</summary>
    VodiBallInfo this[int index] { get; }

    float TimeStep { get; }
    bool DidHitTree { get; }
    int SplashIndex { get; }
    bool PredictedToHitTree { get; }
    FlightParams? FlightParams { get; }

    void Initialize(FlightParams flightParams);
    void Clear();
    Vec3 GetPoint(int index);
    void OverrideEndPoint(Vec3 point);
    void OverrideStartToTee(Vec3 point);
    int GetBounceIndex(int bounce);
    void AddBallState(in VodiBallInfo state);
    void PositionDirectionAtNormalizedDistance(float fraction, out Vec3 position, out Vec3 direction);
    int GetIndexFromTime(float time);
    VodiBallInfo GetBallStateAtTime(float time);

    /// <summary>How deep the visible ball sits in the grass or sand it is rolling on.</summary>
    float GetBallSinkAtTime(float time, float radius);

    /// <summary>The latest bounce up to a time; an all-zero state when there has been none.</summary>
    VodiBallInfo GetLastBounceState(float time);
    HashSet<SurfaceType> GetTouchedSurfaces();
    bool DidBounceBetweenTimes(float start, float end);
    bool DidHitSolidBetweenTimes(float start, float end);
    bool DidHitNonSolidBetweenTimes(float start, float end);

    /// <summary>For a stroke known only by its end points.</summary>
    void SetPartialData(in VodiBallInfo start, in VodiBallInfo end, FlightParams? flightParams);
    bool FindLastPositionCrossingPlane(float height, out Vec3 point);

    /// <summary>When the ball was a given way along its path short of rolling in; 0 when it does not roll in.</summary>
    float GetDistanceFromHoleTime(float distance);
    void OffsetStroke(Vec3 offset);

    /// <summary>The state a fraction of the way, by distance, from one index to another.</summary>
    VodiBallInfo Lerp(int start, int end, float delta);
    float GetProgressBetweenIndexes(int start, int end, int current, float distance);
    float GetClosestDistanceToPoint(Vec3 point);

    /// <summary>Cuts the flight short and forgets all its bounces.</summary>
    void TrimToLength(int length);
    List<Vec3> GetPositions();
}
