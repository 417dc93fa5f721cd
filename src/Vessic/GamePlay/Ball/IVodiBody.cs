using Audio;
using GameEffects;
using GamePlay;
using RedaRuzaRavi;

namespace VodiPhysics;

/// <summary>A visible ball that plays computed flights.</summary>
public interface IVodiBody
{
    bool IsMoving { get; }
    float FlightTime { get; }

    /// <summary>Not clamped; 0 for a flight that takes no time.</summary>
    float NormalizedFlightTime { get; }
    float RemainingTime { get; }
    IBallFlight? FlightPath { get; }
    GameContext? FlightGameContext { get; }
    VodiBallInfo CurrentBallState { get; }

    /// <summary>The state shown in the frame before.</summary>
    VodiBallInfo LastBallState { get; }
    Action? OnEndOfPath { get; set; }
    Action? OnHitHole { get; set; }
    Transform CachedTransform { get; }

    /// <summary>The child that carries the mesh, which is scaled, spun and sunk.</summary>
    Transform VisualBall { get; }
    float VisualRadius { get; }
    SurfaceType SittingSurface { get; set; }
    BallSoundPlayer? SoundPlayer { get; }
    float TimeScale { get; set; }

    void SetBallSize(float radius);
    void Go(IBallFlight flight, GameContext? gameContext);
    void Stop();
    void Continue();
    void Clear();
    void Restart();

    /// <summary>Jumps to the end of the flight without sounds or effects.</summary>
    void Skip();
    void SetFlightTime(float time, float step);
    void PauseAtTime(float time);
    void ResetBallSink(bool onTee);

    /// <summary>Replaces the slot's effect. A negative slot replaces all of them and uses slot 0.</summary>
    void AttachBallEffect(GameContext? gameContext, BallEffect? effect, ClubType.BroadClubCategory clubType, int slot);
    void SetActive(bool active);
}
