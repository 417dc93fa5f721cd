using Menu;

namespace GamePlay;

/// <summary>Extra force and arrow speed that build up while the ball is pulled beyond the target.</summary>
public sealed class ActivePowerShot
{
    public float ForceMax;
    public SuperSmooth ForceByActiveTimeInGame = new();
    public float SwingSpeedMax;
    public SuperSmooth SwingSpeedByActiveTimeInGame = new();

    public override bool Equals(object? obj) =>
        obj is ActivePowerShot other
        && Maths.Approximately(ForceMax, other.ForceMax)
        && Maths.Approximately(SwingSpeedMax, other.SwingSpeedMax)
        && ForceByActiveTimeInGame.Equals(other.ForceByActiveTimeInGame)
        && SwingSpeedByActiveTimeInGame.Equals(other.SwingSpeedByActiveTimeInGame);

    /// <summary>No hash can agree with an approximate equality.</summary>
    public override int GetHashCode() => throw new NotSupportedException("this really shouldn't be used as an index...");
}
