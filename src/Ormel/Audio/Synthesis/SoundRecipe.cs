namespace Ormel.Audio;

/// <summary>How to synthesise one sound: layers that are summed, given a room, and brought to a set level.</summary>
public sealed record SoundRecipe
{
    /// <summary>In seconds. What rings on beyond it fades out or, in a loop, comes round to the start.</summary>
    public required float Length { get; init; }

    public bool Loop { get; init; }

    /// <summary>The level of the loudest sample, where 1 is full scale.</summary>
    public float Peak { get; init; } = 0.7f;

    /// <summary>How much reverberation is added.</summary>
    public float Reverb { get; init; }

    /// <summary>Seconds that the reverberation takes to die away.</summary>
    public float Room { get; init; } = 1;

    public required SoundLayer[] Layers { get; init; }
}
