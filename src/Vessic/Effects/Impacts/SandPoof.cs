namespace GameEffects;

/// <summary>The puff of a bounce on sand.</summary>
public class SandPoof : EffectPool
{
    public static SandPoof? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;
}
