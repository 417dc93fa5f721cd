namespace Ormel.Graphics;

/// <summary>
/// Lines that a developer's tool leaves in the world for a while, to be looked at while the game is inspected. The engine
/// keeps each one for its time and forgets it after; the game's own cameras do not draw them.
/// </summary>
public static class DebugDraw
{
    private static readonly List<DebugLine> Kept = [];

    static DebugDraw() => Engine.Resetting += Kept.Clear;

    /// <summary>The lines whose time has not run out, oldest first.</summary>
    public static IReadOnlyList<DebugLine> Lines
    {
        get
        {
            Kept.RemoveAll(line => line.Until < Time.Real);
            return Kept;
        }
    }

    public static void Line(Vec3 from, Vec3 to, Color color, float seconds) => Kept.Add(new DebugLine(from, to, color, Time.Real + seconds));

    /// <summary>Stops play where an editor hosts the game; a running game has none, and goes on.</summary>
    public static void PauseEditor()
    {
    }
}
