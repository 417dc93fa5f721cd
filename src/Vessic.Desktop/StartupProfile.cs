using System.Runtime;

namespace Vessic.Desktop;

/// <summary>
/// Much of start-up waits for the JIT, even with the program compiled ahead of time: generic code of the framework over the
/// game's own types cannot be. Each start records the methods it compiled, beside the program, since the record belongs to
/// this build; the next start has the runtime compile them on other cores before the main thread needs them. One process
/// at a time keeps the record; a second one started meanwhile goes without. A start with no record to replay loads the
/// types and generic code that start-up needs ahead on another core (<see cref="StartupTypes"/>); one with a record has
/// that core find only the images' code of start-up's plain methods, which the replay leaves to their first calls.
/// </summary>
public static class StartupProfile
{
    private static FileStream? _held;

    /// <summary>True once this process keeps the record; the file stays open, and so claimed, until it ends.</summary>
    public static bool IsKept => _held is not null;

    /// <summary>True when this process found a record of an earlier start to replay: false on a build's first start.</summary>
    public static bool Replays { get; private set; }

    /// <param name="name">Each way of starting has a record of its own, since each compiles other methods.</param>
    public static void Begin(string name)
    {
        var folder = AppContext.BaseDirectory;
        try
        {
            _held = new FileStream(Path.Combine(folder, name + ".jitprofile.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            StartupTypes.LoadAhead(folder);
            return;
        }

        Replays = File.Exists(Path.Combine(folder, name + ".jitprofile"));
        StartupTypes.LoadAhead(folder, precompiledOnly: Replays);

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(name + ".jitprofile");
    }
}
