namespace GameEffects;

/// <summary>The effect object that stands for a standard effect.</summary>
public sealed record UIObjectFXMapping(UIObjectFX.EffectType EffectType, Template Prefab);
