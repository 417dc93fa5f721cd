namespace Ormel.Animation;

/// <summary>A way out of a state: on a trigger, on a boolean having a value, at the clip's end, or on the end and a parameter.</summary>
public readonly record struct AnimatorTransition(string Target, string? Trigger, string? Flag, bool FlagValue, bool WaitsForEnd);
