using System.Diagnostics.CodeAnalysis;
using GameUI;
using RedaRuzaRavi;
using VodiPhysics;

namespace GamePlay;

/// <summary>One stroke, of the player or of a recording. Times are in seconds.</summary>
public struct Stroke
{
    /// <summary>Null for a penalty stroke. A stroke read from a recording holds only the flight's two ends and its inputs.</summary>
    public BallFlight? Flight;

    /// <summary>Since the start of the hole.</summary>
    public float Time;

    /// <summary>Spent aiming.</summary>
    public float StrokeTime;

    public float TravelTime;
    public float AirTime;
    public ClubItem? Club;
    public int ClubLevel;
    public int ClubSlot;

    /// <summary>The score once this stroke is counted, penalties included.</summary>
    public float Score;

    public ShotFeedback.Rating ShotRating;
    public int[]? Collectables;
    public StrokeDebugInfo? DebugInfo;

    public readonly float GroundTime => TravelTime - AirTime;

    [MemberNotNullWhen(false, nameof(Flight))]
    public readonly bool IsTimedOutStroke => Flight == null;
}
