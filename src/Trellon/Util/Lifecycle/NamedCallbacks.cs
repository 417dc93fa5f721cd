/*
 * Keeps one combined delegate per name; Route calls it and, in one-shot mode, forgets the name
 * first.
 */
namespace Trellon.Util;

/// <summary>Callbacks waiting for a bridge message of a given name. The newest of a name is called first.</summary>
internal sealed class NamedCallbacks(bool oneShot)
{
    private readonly Dictionary<string, Action<Dictionary<string, object?>?>> byName = [];

    public bool IsEmpty => byName.Count == 0;

    /// <summary>
    /// Putting the new callback on the left of the sum makes it run before the older ones.
    /// </summary>
    public void Add(string name, Action<Dictionary<string, object?>?> callback) =>
        byName[name] = callback + byName.GetValueOrDefault(name);

    public void Remove(string name, Action<Dictionary<string, object?>?> callback)
    {
        if (byName.GetValueOrDefault(name) - callback is { } rest)
        {
            byName[name] = rest;
        }
        else
        {
            // Drops the name with its last callback so that IsEmpty can become true again.
            byName.Remove(name);
        }
    }

    public void Route(string name, Dictionary<string, object?>? userData)
    {
        var callbacks = byName.GetValueOrDefault(name);
        // Removing before the call lets a callback register the same name again while it runs
        // without losing that registration.
        if (oneShot)
        {
            byName.Remove(name);
        }

        callbacks.InvokeEach(userData);
    }
}
