namespace VodiPhysics;

/// <summary>An area whose outline is given corner by corner.</summary>
public sealed class ExplicitBoundsArea : BoundsArea;
