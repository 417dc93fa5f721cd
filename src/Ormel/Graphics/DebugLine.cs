namespace Ormel.Graphics;

/// <summary>One line of <see cref="DebugDraw"/>, kept until the real time given.</summary>
public readonly record struct DebugLine(Vec3 From, Vec3 To, Color Color, float Until);
