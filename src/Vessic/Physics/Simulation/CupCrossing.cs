namespace VodiPhysics;

/// <summary>The chord that a rolling ball's line cuts across the cup.</summary>
internal readonly struct CupCrossing
{
    public CupCrossing(Vec3 toCup, Vec3 velocity, float sqrHoleRadius)
    {
        float angle = Vec3.Angle(toCup, velocity) * Maths.Deg2Rad;
        Velocity = velocity;
        Offset = toCup.Length * Maths.Sin(angle);
        ToMiddle = toCup.Length * Maths.Cos(angle);
        HalfLength = Maths.Sqrt(sqrHoleRadius - Offset * Offset);
    }

    /// <summary>The ball's level velocity.</summary>
    public Vec3 Velocity { get; }

    /// <summary>How far the line passes from the cup's centre.</summary>
    public float Offset { get; }

    /// <summary>From the ball to the middle of the chord.</summary>
    public float ToMiddle { get; }
    public float HalfLength { get; }

    /// <summary>Whether the ball falls by its own radius before it reaches the far edge.</summary>
    public bool IsSlowEnoughToDrop(float ballRadius, float gravity)
    {
        float fallTime = Maths.Sqrt(ballRadius / (gravity * 0.5f));
        float limit = (ToMiddle + HalfLength) / fallTime;
        return Velocity.LengthSquared < limit * limit;
    }
}
