namespace Vessic.Tools;

/// <summary>A part of the game that a shake should get to.</summary>
/// <param name="Name">For the report.</param>
/// <param name="Places">What <see cref="ShakeSight"/> names when the shake is there; any one of them will do.</param>
/// <param name="Route">Steps that lead there, outermost first. The shake takes the innermost it can.</param>
/// <param name="Open">Whether this launch of the game has the part at all, such as the console on a test device.</param>
public sealed record ShakeArea(string Name, string[] Places, Waypoint[] Route, Func<bool>? Open = null)
{
    /// <summary>The player's level that opens the part.</summary>
    public int Level { get; init; } = 1;

    /// <summary>A tester's shortcut there through the console, for a test device, once plain play has had its chance.</summary>
    public Waypoint[] TesterRoute { get; init; } = [];

    public bool IsOpen => Open?.Invoke() ?? true;

    public bool IsReachedIn(IReadOnlySet<string> places) => Array.Exists(Places, places.Contains);
}
