namespace Platform.DeviceRating;

/// <summary>
/// The device's raw figures and the estimates made from them: each figure times its multiplier, no higher than
/// <see cref="MaxScore"/>. Eight cores, eight gigabytes and textures of 4096 pixels each make about 4.
/// </summary>
public sealed record HardwareFigures(int ProcessorCount, int MemoryMegabytes, int MaxTextureSize, bool SoftwareRenderer)
{
    public const float MaxScore = 6;
    public const float ScorePerCore = 0.5f;
    public const float ScorePerGigabyte = 0.5f;

    /// <summary>Each doubling of the largest texture above the smallest counts this much.</summary>
    public const float ScorePerTextureDoubling = 1;
    public const int SmallestTexture = 256;
    public const float SoftwareGraphicsScore = 1;

    public static HardwareFigures Read() =>
        new(SystemInfo.ProcessorCount, SystemInfo.MemoryMegabytes, SystemInfo.MaxTextureSize, SystemInfo.IsSoftwareRenderer);

    public float ProcessorEstimate => Cap(ProcessorCount * ScorePerCore);

    public float MemoryEstimate => Cap(MemoryMegabytes / 1024f * ScorePerGigabyte);

    public float GraphicsEstimate => SoftwareRenderer
        ? SoftwareGraphicsScore
        : Cap(MathF.Log2(Math.Max(MaxTextureSize, SmallestTexture) / (float)SmallestTexture) * ScorePerTextureDoubling);

    private static float Cap(float score) => Math.Clamp(score, 0, MaxScore);
}
