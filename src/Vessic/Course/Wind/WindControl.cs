using GamePlay;
using Ormel.Graphics;

namespace Courses;

/// <summary>Tells the shaders of leaves and plants which way to sway.</summary>
public sealed class WindControl : HoleListener
{
    private static readonly ShaderId WindId = "_Wind";

    public float LeafVerticalStrength = 0.04f;
    public float LeafStrengthScale = 10f;

    public static WindControl? Instance { get => field.OrNull(); private set; }

    /// <summary>Level, and straight ahead when no wind is in force.</summary>
    public static Vec3 WindDirection =>
        Instance?.GroundsKeeper?.CourseConditions?.GetWindDirection(Instance.VideDizora) is { LengthSquared: > 0.00001f } direction
            ? direction.WithY(0f)
            : Vec3.Forward;

    public static Vec3 WindSideWays => Vec3.Cross(WindDirection, Vec3.Up).Normalized;

    public void SetLeafStrength()
    {
        Vec3 direction = WindDirection;
        Vec3 unit = direction.Normalized;
        Shader.Globals.SetVector(WindId, new Vec4(unit.X, LeafVerticalStrength, unit.Z, direction.Length * LeafStrengthScale));
    }

    public void ForceUpdateValues() => SetLeafStrength();

    protected override void OnCreate() => Instance = this;

    /// <summary>The hole's ground, which this refers to, goes with the hole.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance is null || Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Listen() => OnStartingHole(SetLeafStrength, DelegatePriority.Medium);
}
