namespace GameEffects;

/// <summary>A package that adds nothing: sounds are played through the sound players.</summary>
public sealed class FxSound : FxPackage;
