namespace GameUI;

// TODO(hud): lengths, and the metric preference
/// <summary>Converts lengths and speeds and writes them in the player's units.</summary>
public static class Units
{
    public static float MetersPerSecondToMph(float metersPerSecond) => metersPerSecond * 2.23694f;

    public static float MphToKph(float mph) => mph * 1.60934f;

    public static string GetSpeedString(float mph, float minimum) => FormattableString.Invariant($"{Maths.Max(mph, minimum):N0} MPH");
}
