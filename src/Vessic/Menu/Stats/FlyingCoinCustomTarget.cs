namespace Menu;

/// <summary>A place on screen, other than a counter, to which coins fly, and what each does with its value there.</summary>
public sealed record FlyingCoinCustomTarget(Func<Vec3> TargetPosFunc, Action<int>? EndAction = null);
