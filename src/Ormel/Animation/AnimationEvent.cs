namespace Ormel.Animation;

/// <summary>A call made when a clip passes a time: to a delegate, or by name to the components beside the animator.</summary>
public readonly record struct AnimationEvent(float Time, Action? Call, string? Message = null, object? Argument = null);
