using System.Numerics;

namespace Ormel.Desktop;

/// <summary>Brings the window library's vectors into the engine's at the border, the one place that names them.</summary>
internal static class LibraryVectors
{
#pragma warning disable RS0030 // the window library hands these out; nothing past this border uses them
    public static Vec2 ToVec2(this Vector2 vector) => new(vector.X, vector.Y);
#pragma warning restore RS0030
}
