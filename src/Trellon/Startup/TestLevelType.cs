namespace Trellon.Startup;

/// <summary>How much test behaviour a run has.</summary>
public enum TestLevelType
{
    None,
    Simple,
    Full,
}
