namespace GameEffects;

/// <summary>The puff of a bounce on sand.</summary>
public class SandPoof : EffectPool
{
    public static SandPoof? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    /// <summary>A static left naming this would keep the finished hole alive once the menu is back.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;
}
