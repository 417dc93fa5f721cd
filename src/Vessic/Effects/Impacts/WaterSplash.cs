namespace GameEffects;

/// <summary>The splash of a ball entering water.</summary>
public class WaterSplash : EffectPool
{
    public static WaterSplash? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    /// <summary>A static left naming this would keep the finished hole alive once the menu is back.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;
}
