namespace VodiPhysics;

/// <summary>The magnet of a club.</summary>
public sealed class MagnetValue
{
    public MagnetType MagnetType;
    public float Strength;

    /// <summary>Metres from the flag within which the magnet acts.</summary>
    public float MaxDistance;

    /// <summary>Strength gained for each second that the magnet has held the ball.</summary>
    public float StrengthGrowth;
    public bool IsSquaredFallOff;
    public float LinearFallOffSlope;

    public MagnetValue()
    {
    }

    public MagnetValue(MagnetValue other)
        : this(other.MagnetType, other.Strength, other.MaxDistance, other.StrengthGrowth, other.IsSquaredFallOff,
            other.LinearFallOffSlope)
    {
    }

    public MagnetValue(
        MagnetType magnetType, float strength, float maxDistance, float strengthGrowth, bool isSquaredFallOff,
        float linearFallOffSlope)
    {
        MagnetType = magnetType;
        Strength = strength;
        MaxDistance = maxDistance;
        StrengthGrowth = strengthGrowth;
        IsSquaredFallOff = isSquaredFallOff;
        LinearFallOffSlope = linearFallOffSlope;
    }

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj)
        || (obj is MagnetValue other
            && MagnetType == other.MagnetType
            && Maths.Approximately(Strength, other.Strength)
            && Maths.Approximately(MaxDistance, other.MaxDistance)
            && Maths.Approximately(StrengthGrowth, other.StrengthGrowth)
            && Maths.Approximately(LinearFallOffSlope, other.LinearFallOffSlope)
            && IsSquaredFallOff == other.IsSquaredFallOff);

    /// <summary>No hash can agree with an approximate equality.</summary>
    public override int GetHashCode() => throw new NotSupportedException("this really shouldn't be used as an index...");
}
