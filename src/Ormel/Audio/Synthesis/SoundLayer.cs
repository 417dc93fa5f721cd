namespace Ormel.Audio;

/// <summary>
/// One voice of a recipe, struck once, as a sequence of notes, or many times at random. Times are seconds and pitches hertz.
/// Where a value is a list, it sweeps through the entries over the length of each strike.
/// </summary>
public sealed record SoundLayer
{
    public Waveform Wave { get; init; }

    public float[] Pitch { get; init; } = [440];

    /// <summary>Overtones, each as [ratio to the pitch, level] and optionally how many times faster it dies.</summary>
    public float[][] Partials { get; init; } = [];

    public float Gain { get; init; } = 1;

    /// <summary>From -1, left, to 1.</summary>
    public float Pan { get; init; }

    public float At { get; init; }

    public float Attack { get; init; } = 0.002f;

    public float Hold { get; init; }

    /// <summary>The time from the end of the hold to silence.</summary>
    public float Decay { get; init; } = 0.2f;

    /// <summary>Sounds from start to end of a loop, in place of an envelope.</summary>
    public bool Steady { get; init; }

    public FilterKind Filter { get; init; }

    public float[] Cutoff { get; init; } = [1000];

    public float Q { get; init; } = 0.7f;

    /// <summary>[rate, depth as a share of the pitch].</summary>
    public float[]? Vibrato { get; init; }

    /// <summary>[rate, depth as a share of the level].</summary>
    public float[]? Tremolo { get; init; }

    /// <summary>Notes such as "C4 E4:2 - C4+G4", a step each: ":2" lasts two steps, "-" rests, "+" joins a chord, "|" is ignored.</summary>
    public string? Notes { get; init; }

    public float Step { get; init; } = 0.1f;

    /// <summary>Holds every note for its written length.</summary>
    public bool Legato { get; init; }

    /// <summary>How many times the strike or the notes are played, one after another.</summary>
    public int Repeat { get; init; } = 1;

    /// <summary>Plays all of the above this many times, at random moments within <see cref="Span"/>.</summary>
    public int Scatter { get; init; }

    public float Span { get; init; }

    /// <summary>How far scattered strikes stray in pitch and cutoff, in octaves.</summary>
    public float Spread { get; init; }

    /// <summary>Above 0, scattered strikes thin out and grow quieter towards the end of the span.</summary>
    public float Thinning { get; init; }
}
