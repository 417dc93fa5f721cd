namespace GameEffects;

/// <summary>The burst of a bounce.</summary>
public class BounceEffect : EffectPool
{
    public static BounceEffect? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    /// <summary>A static left naming this would keep the finished hole alive once the menu is back.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;
}
