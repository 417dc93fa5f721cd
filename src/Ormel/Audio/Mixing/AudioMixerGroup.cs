namespace Ormel.Audio;

/// <summary>A volume shared by the sources and groups that play through it.</summary>
public sealed class AudioMixerGroup(string name, AudioMixerGroup? parent) : EngineObject
{
    /// <summary>At this volume and below, a group is silent.</summary>
    public const float SilentDecibels = -80;

    private float shiftFrom;
    private float shiftTo;
    private float shiftStart;
    private float shiftSeconds;

    public override string Name { get; set; } = name;

    public float Decibels { get; set; }

    /// <summary>The factor that this group, its snapshot and the groups above it apply now.</summary>
    public float Gain => Decibels <= SilentDecibels ? 0 : Maths.Pow(10, (Decibels + Shift) / 20) * (parent?.Gain ?? 1);

    private float Shift => shiftSeconds > 0 ? Maths.Lerp(shiftFrom, shiftTo, (Time.Real - shiftStart) / shiftSeconds) : shiftTo;

    internal void ShiftTo(float decibels, float seconds) =>
        (shiftFrom, shiftTo, shiftStart, shiftSeconds) = (Shift, decibels, Time.Real, seconds);
}
