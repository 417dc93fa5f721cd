namespace VodiPhysics;

// The model's constants and its conversions of units.
public static partial class VodiPhysics
{
    /// <summary>Stored with every recorded game. Any change to a constant or to an order of operations needs a new number.</summary>
    public const int Version = 9;

    public const float DefaultGravity = 9.80665f;
    public const float DefaultAirDensity = 1.29f;
    public const float DefaultStimpRating = 7f;
    public const float DefaultTimeStep = 0.0125f;
    public const int StepLimit = 2000;

    public const float CentiMetersPerMeter = 100f;
    public const float InvCentiMetersPerMeter = 0.01f;
    public const float GramsPerKilogram = 1000f;
    public const float InvGramsPerKilogram = 0.001f;
    public const float TwoThirds = 0.6666667f;
    public const float Epsilon3 = 0.0001f;
    public const float NegEpsilon3 = -0.0001f;
    public const float Epsilon4 = 0.00001f;
    public const float NegEpsilon4 = -0.00001f;
    public const float OneMinusEpsilon3 = 0.9999f;
    public const float OnePlusEpsilon3 = 1.0001f;

    public const float ClubContactTime = 0.0004f;
    public const float CoefficientOfDragDimpled = 0.15f;
    public const float SleepThreshold = 0.2f;
    public const float SleepThresholdSqr = 0.04f;
    public const float CloseEnoughToGroundFudge = 0.0001f;

    /// <summary>A bounce that would rise fewer ball radii than this starts the roll.</summary>
    public const float RollThreshold = 1.1f;
    public const float HillRollStrength = 0.1f;

    /// <summary>
    /// Degrees. The roll's downhill pull, HillRollStrength × cos θ × sin θ × ⅔ g, is greatest at 45 degrees and weakens on
    /// steeper ground: past about 71 degrees it falls below the rest speed and a rolling ball lies still on the face, and
    /// on any face a ball that lands dead stays where it lands. Steeper than this, the ground is a face rather than a
    /// slope, and a stroke into it is stopped where it starts.
    /// </summary>
    public const float SteepestPlayableSlope = 45f;

    public const float GroundSpinToAcceleration = 0.1f;
    public const float GroundSpinBleed = 5f;
    public const float GroundSpinMaxBounceEffect = 10f;
    public const float GroundSpinMaxBounceBend = 0.34906584f;

    private const float QuarterPi = 0.7853982f;
    private const float RadiansPerSecondPerRpm = 0.10471976f;

    public static Vec3 Vector3Up => Vec3.Up;

    /// <summary>Turns a club's force, acting for the contact time, into the velocity of a ball of this many grams.</summary>
    public static void ForceToVelocity(float weight, ref Vec3 force)
    {
        float mass = weight * InvGramsPerKilogram;
        force *= mass <= 0f ? ClubContactTime : 1f / mass * ClubContactTime;
    }

    public static void VelocityToForce(float weight, ref Vec3 velocity)
    {
        float mass = weight * InvGramsPerKilogram;
        velocity *= mass <= 0f ? 2500f : 1f / (1f / mass * ClubContactTime);
    }

    public static void RpmToRadsPs(ref Vec3 spin) => spin *= RadiansPerSecondPerRpm;

    /// <summary>Square metres, from a diameter in centimetres.</summary>
    public static float CircleArea(float diameter)
    {
        float metres = diameter * InvCentiMetersPerMeter;
        return metres * (metres * QuarterPi);
    }

    /// <summary>Kilograms, from grams; a weightless ball counts as one kilogram.</summary>
    public static float Mass(float grams)
    {
        float mass = grams * InvGramsPerKilogram;
        return mass <= 0f ? 1f : mass;
    }

    public static bool IsNanOrInfinity(Vec3 vector) => !vector.IsFinite;
    public static bool IsNanOrInfinity(float value) => !float.IsFinite(value);

    /// <summary>A positive angle turns +z towards +x.</summary>
    public static Vec3 TurnAboutUp(Vec3 vector, float degrees)
    {
        float sin = Maths.Sin(degrees * Maths.Deg2Rad);
        float cos = Maths.Cos(degrees * Maths.Deg2Rad);
        return new Vec3(vector.X * cos + vector.Z * sin, vector.Y, -vector.X * sin + vector.Z * cos);
    }

    private static Vec3 Level(Vec3 vector) => new(vector.X, 0f, vector.Z);
}
