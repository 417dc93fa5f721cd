using System.Diagnostics.CodeAnalysis;

namespace Ormel;

/// <summary>Tests that treat a missing object and a destroyed one alike.</summary>
public static class EngineObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? thing) => thing is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : EngineObject => thing.Exists() ? thing : null;
}
