namespace Ormel.Animation;

/// <summary>How a value travels to a key from the key before it.</summary>
public enum Ease
{
    Linear,

    /// <summary>Keeps the earlier value, then jumps.</summary>
    Step,

    /// <summary>Starts and ends gently.</summary>
    InOut,

    /// <summary>Starts gently.</summary>
    In,

    /// <summary>Ends gently.</summary>
    Out,

    /// <summary>Draws back before it leaves.</summary>
    InBack,

    /// <summary>Overshoots once and settles.</summary>
    OutBack,

    OutElastic,
    OutBounce,
}
