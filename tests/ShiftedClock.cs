using System.Globalization;
using System.Runtime.CompilerServices;

/// <summary>
/// Sets the tests' clock as far from the device's as VODI_TESTING_CLOCKOFFSET asks, in seconds, as the game and its
/// services set theirs from the same variable, so that the whole suite can be run at another hour or date.
/// </summary>
internal static class ShiftedClock
{
    [ModuleInitializer]
    internal static void Shift()
    {
        if (Environment.GetEnvironmentVariable("VODI_TESTING_CLOCKOFFSET") is { Length: > 0 } seconds)
        {
            Ormel.Clock.Offset = TimeSpan.FromSeconds(double.Parse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture));
        }
    }
}
