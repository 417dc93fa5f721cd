namespace Ormel.Graphics;

/// <summary>The forms that an <see cref="EmitterShape"/> takes.</summary>
public enum EmitterKind
{
    Sphere,
    Hemisphere,
    Cone,
    Circle,
    Box,
}
