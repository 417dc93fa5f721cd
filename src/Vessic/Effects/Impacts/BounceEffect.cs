namespace GameEffects;

/// <summary>The burst of a bounce.</summary>
public class BounceEffect : EffectPool
{
    public static BounceEffect? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;
}
