/*
 * Plays a flight by sampling it at a clock that runs from 0 to the flight's total time. Go stores
 * the flight and resets the clock, OnUpdate advances it while IsMoving holds, and SetFlightTime
 * shows the state at that time: position first, then effects, rotation and sink. Once the clock
 * passes the total time, EndOfPath stops the ball and tells the listeners. The current and the
 * last state are shared by all these steps, which compare the two to find movement and changes.
 */
using Audio;
using GamePlay;
using Menu;
using Trellon.DependencyInjection;

namespace VodiPhysics;

/// <summary>A visible ball. It plays a computed flight over time and never changes it.</summary>
public sealed partial class VodiBody : Component, IVodiBody, IInjectOnLoad
{
    /// <summary>
    /// Any negative pause time means no pause, as OnUpdate tests for 0 or more.
    /// </summary>
    private const float NoPause = -1f;

    /// <summary>The child that carries the ball's mesh, one metre across.</summary>
    public Transform BallMesh = null!;
    public BallSoundPlayer? Sounds;

    private VodiBallInfo _currentBallState;
    private float pauseTime = NoPause;

    [InjectedProperty]
    public TransitionControl? TransitionControl { get; set; }
    [InjectedProperty]
    public GroundsKeeperControl? GroundsKeeper { get; set; }

    public bool IsMoving { get; private set; }
    public float FlightTime { get; private set; }
    public IBallFlight? FlightPath { get; private set; }
    public GameContext? FlightGameContext { get; private set; }
    public VodiBallInfo LastBallState { get; private set; }
    public Action? OnEndOfPath { get; set; }
    public Action? OnHitHole { get; set; }
    public float VisualRadius { get; private set; } = 1f;
    public SurfaceType SittingSurface { get; set; }
    public float TimeScale { get; set; } = 1f;

    public Transform CachedTransform => Transform;
    public Transform VisualBall => BallMesh;
    public BallSoundPlayer? SoundPlayer => Sounds;
    public float NormalizedFlightTime => TotalTime > 0f ? FlightTime / TotalTime : 0f;
    public float RemainingTime => TotalTime - FlightTime;

    /// <summary>
    /// Setting this moves the old state into LastBallState, so a second set in one frame would lose
    /// the movement that rotation and splashes are worked out from.
    /// </summary>
    public VodiBallInfo CurrentBallState
    {
        get => _currentBallState;
        set
        {
            LastBallState = _currentBallState;
            _currentBallState = value;
        }
    }

    private float TotalTime => FlightPath?.TotalTravelTime ?? 0f;

    public void Go(IBallFlight flight, GameContext? gameContext)
    {
        FlightPath = flight;
        FlightGameContext = gameContext;
        IsMoving = true;
        FlightTime = 0f;
        // Both states are written directly, past the setter, so that the first frame is not
        // compared with the end of an earlier flight.
        LastBallState = _currentBallState = flight.GetBallStateAtTime(-1f);
        UpdateBallSink(flight);
        pauseTime = NoPause;
        wasSurfaceBoosted = false;
        splashed = false;
        lastBouncePosition = FarFromAnyBounce;
    }

    public void Restart()
    {
        if (FlightPath != null)
        {
            Go(FlightPath, FlightGameContext);
        }
    }

    /// <summary>
    /// Keeps the flight and its time, so that Continue can resume from there, but the detached
    /// effects do not come back.
    /// </summary>
    public void Stop()
    {
        IsMoving = false;
        DetachBallEffect(AllSlots);
    }

    public void Continue()
    {
        if (FlightPath != null)
        {
            IsMoving = true;
            pauseTime = NoPause;
        }
    }

    /// <summary>
    /// With the flight gone, Continue and Restart do nothing until the next Go.
    /// </summary>
    public void Clear()
    {
        IsMoving = false;
        FlightTime = 0f;
        FlightPath = null;
        FlightGameContext = null;
        pauseTime = NoPause;
    }

    /// <summary>
    /// Go, Continue, Clear and Skip drop the pause, so set it after them.
    /// </summary>
    public void PauseAtTime(float time) => pauseTime = time;

    public void Skip()
    {
        DetachBallEffect(AllSlots);
        if (FlightPath is not { } flight)
        {
            return;
        }

        // From any time of 0 or more this lands past the end: at 2 in a flight of 5 it gives 8.
        FlightTime += TotalTime + 1f;
        UpdatePosition(flight);
        UpdateBallSink(flight);
        pauseTime = NoPause;
        EndOfPath(flight);
    }

    /// <summary>
    /// The step is the time since the state shown before; effects look for bounces and hits between
    /// time - step and time.
    /// </summary>
    public void SetFlightTime(float time, float step)
    {
        FlightTime = time;
        if (FlightPath is not { } flight)
        {
            return;
        }

        UpdatePosition(flight);
        PlayEffects(flight, step);
        UpdateBallRotation(step);
        UpdateBallSink(flight);
        // At exactly the total time the flight is not over yet; only a later time ends it.
        if (FlightTime > TotalTime)
        {
            DetachBallEffect(AllSlots);
            EndOfPath(flight);
        }
        else
        {
            UpdateSurfaceBoostEffect();
        }
    }

    public void SetBallSize(float radius)
    {
        // The mesh is one metre across, so its scale is the diameter: a radius of 0.02 gives 0.04.
        BallMesh.LocalScale = Vec3.One * (2f * radius);
        VisualRadius = radius;
    }

    public void ResetBallSink(bool onTee) =>
        BallMesh.LocalPosition = Vec3.Down * (onTee ? 0f : GroundsKeeper?.GetSinkDepth(SittingSurface) ?? 0f);

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void UnregisterForHoleUnload()
    {
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, Stop);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillReset, Stop);
    }

    protected override void OnStart()
    {
        // Removing first keeps a single registration for each event.
        UnregisterForHoleUnload();
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, Stop, DelegatePriority.Medium);
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillReset, Stop, DelegatePriority.Medium);
    }

    protected override void OnDestroy() => UnregisterForHoleUnload();

    protected override void OnUpdate()
    {
        if (!IsMoving)
        {
            return;
        }

        float step = Time.Delta * TimeScale;
        // The last step is cut to land on the pause: at 1.00 with a step of 0.02 and a pause at
        // 1.01, the clock moves by 0.01.
        if (pauseTime >= 0f && pauseTime <= FlightTime + step)
        {
            // Cleared before the call, because a listener at the end of the path may start a new
            // flight, which must keep moving.
            IsMoving = false;
            SetFlightTime(pauseTime, pauseTime - FlightTime);
        }
        else
        {
            SetFlightTime(FlightTime + step, step);
        }
    }

    private void UpdatePosition(IBallFlight flight)
    {
        CurrentBallState = flight.GetBallStateAtTime(FlightTime);
        Transform.Position = _currentBallState.Position;
    }

    private void UpdateBallRotation(float step)
    {
        Vec3 moved = _currentBallState.Position - LastBallState.Position;
        // This axis is level and square to the path, so a positive turn about it rolls the ball
        // forwards.
        Vec3 axis = Vec3.Cross(Vec3.Up, moved);
        if (_currentBallState.IsRolling)
        {
            // One circumference of travel is one full turn: with a radius of 0.5, moving 1.57
            // turns the ball by about 180 degrees.
            Turn(axis, moved.Length / (_currentBallState.VisualRadius * Maths.Tau) * 360f);
            return;
        }

        // Spin is in radians per unit of time. X turns about the level axis, against the rolling
        // direction when positive, Y about the vertical and Z about the line of travel.
        Vec3 degrees = _currentBallState.Spin * (step * Maths.Rad2Deg);
        Turn(axis, -degrees.X);
        Turn(Vec3.Up, degrees.Y);
        Turn(moved, degrees.Z);
    }

    /// <summary>
    /// Multiplying from the left turns about world axes, and normalizing keeps rounding errors from
    /// building up over many frames.
    /// </summary>
    private void Turn(Vec3 axis, float degrees) => BallMesh.Rotation = (Quat.AngleAxis(degrees, axis) * BallMesh.Rotation).Normalized;

    private void UpdateBallSink(IBallFlight flight) =>
        BallMesh.LocalPosition = Vec3.Down * flight.GetBallSinkAtTime(FlightTime, VisualRadius);

    private void EndOfPath(IBallFlight flight)
    {
        // Read before the listeners run, since they may replace FlightPath; the hole check below
        // still concerns this flight.
        VodiBallInfo last = flight.LastState;
        IsMoving = false;
        // A dead or wet ball does not rest where it ended, so the earlier surface stays for
        // ResetBallSink.
        if (!last.IsDead && !last.IsWet)
        {
            SittingSurface = last.SurfaceType;
        }

        OnEndOfPath?.Invoke();
        if (last.InHole)
        {
            OnHitHole?.Invoke();
        }

        Sounds?.StopRollRough();
    }
}
