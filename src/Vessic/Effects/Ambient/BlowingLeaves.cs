namespace GameEffects;

/// <summary>A burst of leaves.</summary>
public sealed class BlowingLeaves : BlowingSand;
