namespace GameEffects;

/// <summary>Lets a button or an animation event play a standard effect.</summary>
public sealed class UIObjectFXInvoker : Component
{
    /// <summary>By default, this component's own object.</summary>
    public SceneObject? TargetObject;
    public UIObjectFX.EffectType EffectType;
    public float EffectStrength = 1;

    public void InvokeEffect() => UIObjectFX.DoEffect(EffectType, TargetObject ?? SceneObject, EffectStrength);
}
