namespace Trellon.Messages;

/// <summary>
/// What the player must be told about the start of this run, such as data that had to be set aside, noted before any
/// screen can show it. The menu shows each once.
/// </summary>
public static class PlayerNotices
{
    private static readonly Queue<string> Waiting = [];

    static PlayerNotices()
    {
        Engine.Resetting += () => Waiting.Clear();
    }

    public static void Add(string text)
    {
        lock (Waiting)
        {
            Waiting.Enqueue(text);
        }
    }

    /// <summary>Every notice not yet taken, oldest first; each is given out only once.</summary>
    public static List<string> TakeAll()
    {
        lock (Waiting)
        {
            List<string> taken = [.. Waiting];
            Waiting.Clear();
            return taken;
        }
    }
}
