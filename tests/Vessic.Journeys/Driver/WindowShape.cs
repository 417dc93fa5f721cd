namespace Vessic.Journeys;

/// <summary>
/// A shape of window that a journey asks for before a launch, carried in the launch's notes, and that its steps take on in
/// the game.
/// </summary>
public static class WindowShape
{
    /// <summary>The note that holds the shape, as width x height.</summary>
    public const string Note = "shape";

    public static void Ask(Player player, int width, int height) => player.Notes[Note] = $"{width}x{height}";

    /// <summary>Resizes the game's screen to the shape asked for.</summary>
    /// <returns>That shape.</returns>
    public static (int Width, int Height) Take(GameDriver game)
    {
        var shape = game.Notes[Note].Split('x').Select(int.Parse).ToArray();
        Screen.Resize(shape[0], shape[1]);
        return (shape[0], shape[1]);
    }
}
