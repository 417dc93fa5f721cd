namespace GameEffects;

/// <summary>Three unrelated rows of smooth noise, each from about -0.5 to 0.5.</summary>
internal readonly record struct ShakeNoise(float XPosPerlinSeed, float YPosPerlinSeed, float RotPerlinSeed)
{
    public static ShakeNoise Random() => new(Rng.Range(0f, 50f), Rng.Range(100f, 150f), Rng.Range(200f, 250f));

    public Vec2 Offset(float time) => Vec2.Half - new Vec2(Noise.Perlin(time, XPosPerlinSeed), Noise.Perlin(time, YPosPerlinSeed));

    public float Turn(float time) => 0.5f - Noise.Perlin(time, RotPerlinSeed);
}
