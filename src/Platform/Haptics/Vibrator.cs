namespace Platform.Haptics;

/// <summary>The vibration motor in use. A desktop has none.</summary>
public static class Vibrator
{
    public const int DefaultAmplitude = -1;

    public static IVibrator? Current { get; set; }
}
