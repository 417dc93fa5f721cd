namespace Ormel.Tests.Core.Scanned;

/// <summary>A source that names the interface only through the class it derives from.</summary>
public sealed class ScannedDerivedSource : ScannedSource;
