namespace GameEffects;

/// <summary>The splash of a ball entering water.</summary>
public class WaterSplash : EffectPool
{
    public static WaterSplash? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;
}
