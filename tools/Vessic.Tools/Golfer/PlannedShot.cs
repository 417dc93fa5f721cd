using GameUI;

namespace Vessic.Tools;

/// <summary>Everything that a player decides about a shot, and how well it is timed.</summary>
/// <param name="Slot">The club's place in the bag.</param>
/// <param name="TurnAngle">Degrees; 0 faces +z.</param>
/// <param name="Pull">1 is the target ring.</param>
public readonly record struct PlannedShot(int Slot, float TurnAngle, float Pull)
{
    /// <summary>Where the arrow stops, from -1 to 1.</summary>
    public float Arrow { get; init; }

    /// <summary>From -1, a full draw, to 1, a full fade.</summary>
    public float SideSpin { get; init; }

    public Vec2 TouchSpin { get; init; }

    public VodiSwingUI.PullArea PullArea => Pull switch
    {
        < 0.95f => VodiSwingUI.PullArea.UnderPower,
        > 1.05f => VodiSwingUI.PullArea.OverPower,
        _ => VodiSwingUI.PullArea.IdealPower,
    };
}
