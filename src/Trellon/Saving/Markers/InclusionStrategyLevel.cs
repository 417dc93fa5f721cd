namespace Trellon.Saving;

/// <summary>Which fields or properties are saved besides those marked <see cref="SerializeAttribute"/>.</summary>
public enum InclusionStrategyLevel
{
    None = 0,
    Public = 1,
    All = 2,
}
