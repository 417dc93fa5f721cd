namespace Vessic.Scenes;

/// <summary>
/// Lets the holes' kept room rest while no hole is played: once a scene other than a hole's has loaded (the menu, most of
/// all), every spare gives its pages back to the system, and so does room given back until a hole takes some again. The
/// room itself stays, so the next hole's load still makes none; it only writes on fresh pages.
/// </summary>
internal static class RestingRoom
{
    private static readonly List<Action> Spares = [];
    private static volatile bool isResting;

    /// <summary>Whether room given back now should give its pages back as well.</summary>
    public static bool IsResting => isResting;

    /// <summary>Follows a kept room, whose spares <paramref name="giveBackPages"/> lets rest.</summary>
    public static void Follow(Action giveBackPages)
    {
        lock (Spares)
        {
            if (Spares.Count == 0)
            {
                SceneLoader.SceneLoaded += OnSceneLoaded;
            }

            Spares.Add(giveBackPages);
        }
    }

    /// <summary>Says that a hole is taking room, so room given back from now on is kept ready.</summary>
    public static void Wake() => isResting = false;

    /// <summary>Gives back the pages of every spare now and of room given back until <see cref="Wake"/>.</summary>
    public static void Rest()
    {
        isResting = true;
        Action[] spares;
        lock (Spares)
        {
            spares = [.. Spares];
        }

        Array.ForEach(spares, static each => each());
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (!HoleId.TryParse(scene.Name, out _, out _))
        {
            Rest();
        }
    }
}
