namespace GameEffects;

/// <summary>Flaps a sprite of raised wings by squashing it through flat to drooping, in bouts with a glide between them.</summary>
public sealed class WingBeat : Component
{
    public float BeatsPerSecond = 3f;

    private float age;

    protected override void OnUpdate()
    {
        age += Time.Delta;
        float effort = Maths.Clamp01(0.8f + Maths.Cos(age * 1.4f));
        float wings = Maths.Lerp(0.6f, 0.25f + 0.85f * Maths.Sin(age * BeatsPerSecond * Maths.Tau), effort);
        Transform.LocalScale = Vec3.One.WithY(wings);
    }
}
