using Platform.Bridge;

namespace Vessic.Tools;

/// <summary>A part of the game that a shake should get to.</summary>
/// <param name="Name">For the report.</param>
/// <param name="Places">What <see cref="ShakeSight"/> names when the shake is there; any one of them will do.</param>
/// <param name="Route">Steps that lead there, outermost first. The shake takes the innermost it can.</param>
/// <param name="Open">Whether the game has the part just now, such as speeding up while a slot holds a pack.</param>
public sealed record ShakeArea(string Name, string[] Places, Waypoint[] Route, Func<bool>? Open = null)
{
    /// <summary>The player's level that opens the part.</summary>
    public int Level { get; init; } = 1;

    /// <summary>A tester's shortcut there through the console, for a test device, once plain play has had its chance.</summary>
    public Waypoint[] TesterRoute { get; init; } = [];

    /// <summary>The kind of launch that has the part, such as the console on a test device.</summary>
    public ShakeLaunch Launch { get; init; }

    public bool IsOpen => LaunchHas(Launch) && (Open?.Invoke() ?? true);

    /// <summary>Whether the part is there only in some launches, or only at some moments.</summary>
    public bool IsSometimesOpen => Launch != ShakeLaunch.Any || Open is not null;

    public bool IsReachedIn(IReadOnlySet<string> places) => Array.Exists(Places, places.Contains);

    private static bool LaunchHas(ShakeLaunch kind) => kind switch
    {
        ShakeLaunch.Daily => Settings.Get("Store.Layout") != ShakeAreas.ClassicLayout,
        ShakeLaunch.Classic => Settings.Get("Store.Layout") == ShakeAreas.ClassicLayout,
        ShakeLaunch.TestDevice => DeviceBridge.Current.IsTestDevice,
        _ => true,
    };
}
