namespace Trellon.Util;

/// <summary>A shipped bundle to load on demand: a level's own, or one that a level depends on.</summary>
public readonly record struct BundleIsLevel(string Bundle, bool IsLevel);
