using Platform.Haptics;
using UserData;

/// <summary>Vibrates the device, when it has a motor and the player has not switched that off.</summary>
public class Vibration : Component
{
    private const int NoRepeat = -1;

    private static bool IsAllowed => VessicSaveManager.Instance?.CurrentSaveGame.PreferencesData.VibrationEnabled == true;

    public static void CreateOneShot(long milliseconds, int amplitude = Vibrator.DefaultAmplitude) =>
        CreateWaveform([milliseconds], [amplitude], NoRepeat);

    /// <summary>Plays stretches that are off and on in turn.</summary>
    public static void CreateWaveform(long[] timings, int repeat) => CreateWaveform(timings, null, repeat);

    public static void CreateWaveform(long[] timings, int[]? amplitudes, int repeat)
    {
        if (IsAllowed)
        {
            Vibrator.Current?.Vibrate(timings, amplitudes, repeat);
        }
    }

    public static bool HasVibrator() => Vibrator.Current?.HasVibrator ?? false;

    public static bool HasAmplituideControl() => Vibrator.Current?.HasAmplitudeControl ?? false;

    public static void Cancel() => Vibrator.Current?.Cancel();
}
