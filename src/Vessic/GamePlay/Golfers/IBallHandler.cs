/*
 * Lets golfers and their callers place, release and pace a ball without depending on the component
 * that implements it.
 */
using VodiPhysics;

namespace GamePlay;

/// <summary>One golfer's ball.</summary>
public interface IBallHandler
{
    /// <summary>The authored size and weight.</summary>
    VodiBallInfo VodiBallInfo { get; }

    /// <summary>
    /// The body gives access to the flight path and to the events raised when the ball stops or
    /// drops.
    /// </summary>
    IVodiBody VodiBody { get; }

    bool ThisPuttIsTense { get; }

    SurfaceType SittingSurface { get; }

    Vec3 Position { get; set; }

    /// <summary>Where the mesh is, which sinks into grass and sand.</summary>
    Vec3 VisualPosition { get; }

    Vec3 Velocity { get; }

    bool PastFirstBounce { get; }

    bool IsOnGreen { get; }

    bool GetIsOnTee(GameContext context);

    void ReleaseBall(IBallFlight flight, GameContext context);

    /// <summary>
    /// Call this as the flight begins, then UpdateTimeScale on later frames, so a putt starts at
    /// its opening pace.
    /// </summary>
    void InitializeTimeScale(bool isPutting);

    void UpdateTimeScale(bool isPutting);

    bool RollingIntoHoleSlowly(IBallFlight flight);

    void StartingHole(string? logoId, GameContext context);

    void SetBallLogo(string? logoId);

    /// <summary>
    /// The radius also raises the tee position, so set it before teeing up.
    /// </summary>
    void SetVodiBallVisualSize(float radius);

    void Stop();

    void Skip();

    void ResetToPosition(Vec3 position, GameContext context);
}
