using System.Diagnostics.CodeAnalysis;
using GamePlay;
using RedaRuzaRavi;

namespace VodiPhysics;

/// <summary>Everything one flight depends on. The simulator uses it up: rewind it to simulate again.</summary>
public sealed class FlightParams
{
    public GroundsKeeperControl GroundsKeeper;
    public VodiColliderControl Colliders;
    public float PhysicsTimeStep = VodiPhysics.DefaultTimeStep;
    public float PhysicsTimeStepSqr = VodiPhysics.DefaultTimeStep * VodiPhysics.DefaultTimeStep;
    public int StepLimit = VodiPhysics.StepLimit;

    public Vec3 FlagPosition;
    public Vec3 FlagHoleSurfacePoint;

    /// <summary>The centre of this ball at rest in the bottom of the cup.</summary>
    public Vec3 FlagBallHolePoint;
    public float FlagHoleRadius;
    public float FlagSqrHoleRadius;

    public bool IgnoreWind;

    /// <summary>Collide with the terrain only.</summary>
    public bool IgnoreCollision;

    /// <summary>When positive, a tree scales the ball's speed by this and does not turn it back.</summary>
    public float TreeVelocityAdjust;
    public float BallBounceModifier = 1f;
    public float Gravity = VodiPhysics.DefaultGravity;
    public float AirDensity = VodiPhysics.DefaultAirDensity;
    public Vec3 WindSpeed;
    public float WindSpeed_BallToHole;
    public float WindSpeed_MultiBonus = 1f;
    public bool StopAtFirstBounce;
    public bool IgnoreHole;

    /// <summary>With <see cref="IgnoreHole"/>: mark the first state at which the ball would roll in.</summary>
    public bool CheckForInHole;

    /// <summary>With <see cref="IgnoreCollision"/>: mark the first state whose path touches an obstacle.</summary>
    public bool CheckForTrees;
    public MagnetValue MagnetValue = new() { IsSquaredFallOff = true };
    public float MagnetTime;
    public VodiBallInfo Ball;

    /// <summary>The surface whose friction the ball rolls with, wherever it is.</summary>
    public SurfaceType ClubSurfaceOverride = SurfaceType.Unknown;

    public float BallCircleArea;
    public float GravityForce;
    public float OneOverBallMass;

    /// <summary>The ball has spun out, and cannot drop until it has left the cup's radius.</summary>
    public bool IsLipOut;
    public ClubType? ClubType;
    public BoundsArea? LastBoundsArea;
    public bool InBoundsAndUnderground;

    private float[]? surfaceVelocityMultipliers;
    private List<float>?[]? surfaceBounces;
    private int[]? usedBounces;

    public FlightParams(in VodiBallInfo ball, GroundsKeeperControl groundsKeeper, FlagHole? flag, VodiColliderControl colliders) =>
        Rewind(ball, groundsKeeper, flag, colliders);

    public float TimeStep
    {
        get => PhysicsTimeStep;
        set
        {
            PhysicsTimeStep = value;
            PhysicsTimeStepSqr = value * value;
        }
    }

    /// <summary>Forgets what a flight has used up, ready for another with the same conditions and abilities.</summary>
    [MemberNotNull(nameof(GroundsKeeper), nameof(Colliders))]
    public void Rewind(in VodiBallInfo ball, GroundsKeeperControl groundsKeeper, FlagHole? flag, VodiColliderControl colliders)
    {
        Ball = ball;
        GroundsKeeper = groundsKeeper;
        Colliders = colliders;
        MagnetTime = 0f;
        IsLipOut = InBoundsAndUnderground = false;
        LastBoundsArea = null;
        usedBounces = null;
        if (flag.Exists())
        {
            SetCup(flag.HoleSurfacePoint, flag.GetBallHolePoint(ball.VisualRadius), flag.HoleDefaultRadius);
        }
    }

    /// <summary>
    /// A copy of the conditions and abilities that refers to nothing of the hole (its ground, colliders and water), for a record
    /// that outlives the hole. Rewind it before simulating with it.
    /// </summary>
    public FlightParams Detached()
    {
        var copy = (FlightParams)MemberwiseClone();
        copy.GroundsKeeper = null!;
        copy.Colliders = null!;
        copy.LastBoundsArea = null;
        return copy;
    }

    public void SetCup(Vec3 surfacePoint, Vec3 ballHolePoint, float radius)
    {
        FlagPosition = surfacePoint;
        FlagHoleSurfacePoint = surfacePoint;
        FlagBallHolePoint = ballHolePoint;
        FlagHoleRadius = radius;
        FlagSqrHoleRadius = radius * radius;
    }

    public float GetSurfaceVelocityMultiplier(SurfaceType type) =>
        surfaceVelocityMultipliers is { } multipliers && (uint)type < multipliers.Length ? multipliers[(int)type] : 1f;

    public float[] GetSurfaceVelocityMultipliers() => surfaceVelocityMultipliers ?? [];

    public void SetSurfaceVelocityMultiplier(SurfaceType type, float value)
    {
        surfaceVelocityMultipliers ??= [.. Enumerable.Repeat(1f, SurfaceTypeAdditions.SurfaceTypeCount)];
        surfaceVelocityMultipliers[(int)type] = value;
    }

    public void SetSurfaceVelocityMultipliers(IReadOnlyList<float> multipliers)
    {
        for (int i = 0; i < multipliers.Count; i++)
        {
            SetSurfaceVelocityMultiplier((SurfaceType)i, multipliers[i]);
        }
    }

    public List<float>?[] GetSurfaceBounces() => surfaceBounces ?? [];

    /// <summary>Grants bounces on a surface, used one by one in place of the surface's own bounce factor.</summary>
    public void AddToSurfaceBounces(SurfaceType type, IEnumerable<float>? factors)
    {
        surfaceBounces ??= new List<float>?[SurfaceTypeAdditions.SurfaceTypeCount];
        (surfaceBounces[(int)type] ??= []).AddRange(factors ?? []);
    }

    public void SetSurfaceBounces(IReadOnlyList<IEnumerable<float>?> bounces)
    {
        for (int i = 0; i < bounces.Count; i++)
        {
            AddToSurfaceBounces((SurfaceType)i, bounces[i]);
        }
    }

    public bool WillBounceOnSurface(SurfaceType type, out float factor)
    {
        List<float>? granted = surfaceBounces?[(int)type];
        int used = usedBounces?[(int)type] ?? 0;
        bool remains = used < granted?.Count;
        factor = remains ? granted![used] : 1f;
        return remains;
    }

    public void UseBounceOnSurface(SurfaceType type)
    {
        usedBounces ??= new int[SurfaceTypeAdditions.SurfaceTypeCount];
        usedBounces[(int)type]++;
    }
}
