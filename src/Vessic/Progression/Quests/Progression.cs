namespace RedaRuzaRavi;

/// <summary>How a report changes a quest's progress.</summary>
public enum Progression
{
    /// <summary>Each report adds its amount.</summary>
    Accumulative,

    /// <summary>Each report is the amount reached so far.</summary>
    Threshold,
}
