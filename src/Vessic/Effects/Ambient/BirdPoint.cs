namespace GameEffects;

/// <summary>A place that birds take off from.</summary>
public sealed class BirdPoint : Component
{
    protected override void OnStart() => BirdSpawner.AddPoint(this);
}
