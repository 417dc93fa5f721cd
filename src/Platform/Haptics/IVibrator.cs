namespace Platform.Haptics;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    bool HasVibrator { get; }

    bool HasAmplitudeControl { get; }

    /// <param name="timings">Milliseconds of each stretch.</param>
    /// <param name="amplitudes">The strength of each stretch, or null for off and on in turn.</param>
    /// <param name="repeat">The stretch to go back to at the end, or -1.</param>
    void Vibrate(long[] timings, int[]? amplitudes, int repeat);

    void Cancel();
}
