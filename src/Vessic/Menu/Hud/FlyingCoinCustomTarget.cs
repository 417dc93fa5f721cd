namespace Menu;

/// <summary>A place on screen, other than their counter, to which coins fly.</summary>
public sealed record FlyingCoinCustomTarget(Func<Vec3> GetPosition, Action? OnCoinArrived = null);
