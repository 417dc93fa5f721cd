namespace GamePlay;

/// <summary>Handlers of a higher priority run first.</summary>
public enum DelegatePriority
{
    Low = 0,
    Medium = 1,
    High = 2,
}
