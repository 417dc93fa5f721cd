using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;

namespace Vessic.Services;

/// <summary>
/// The computer-played games that keep the pool from ever being empty. They stay out of the database, so that a new build
/// replaces them, and a course's file is not read until a request needs it.
/// </summary>
internal sealed class HouseGames(ServerContext context)
{
    private const string Extension = ".jsonl.gz";

    /// <summary>Requests run at once, and any of them may be the first to read a course.</summary>
    private readonly ConcurrentDictionary<string, GameEntry[]> _loaded = new();

    private Dictionary<string, string> FilesByCourse => field ??= ListFiles();

    /// <summary>Games kept out of the pool for testers, found by their id or their player's.</summary>
    public GameEntry[] TestGames => field ??= ReadTestGames();

    public IEnumerable<string> Courses => FilesByCourse.Keys.Order(StringComparer.Ordinal);

    /// <summary>With no course named, those of every course.</summary>
    public IEnumerable<GameEntry> On(string[] courses) =>
        FilesByCourse.Keys.Where(course => courses.Length == 0 || courses.Contains(course)).SelectMany(Load);

    /// <summary>
    /// A download mostly follows a search, so the courses that have been read come first; the house's test games, which
    /// stay out of every search, are found by their id alone.
    /// </summary>
    public GameEntry? Find(string id) =>
        _loaded.Keys.Union(FilesByCourse.Keys).ToList().SelectMany(Load).FirstOrDefault(game => game.Id == id)
        ?? TestGames.FirstOrDefault(game => game.Id == id);

    private static IEnumerable<GameEntry> Read(string path)
    {
        using var reader = new StreamReader(new GZipStream(File.OpenRead(path), CompressionMode.Decompress));
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            yield return GameEntry.Of(Encoding.UTF8.GetBytes(line));
        }
    }

    private GameEntry[] ReadTestGames()
    {
        var path = Path.Combine(context.Options.ContentFolder, "services", "test-games.jsonl");
        return File.Exists(path) ? [.. File.ReadLines(path).Where(line => line.Length > 0).Select(line => GameEntry.Of(Encoding.UTF8.GetBytes(line)))] : [];
    }

    private Dictionary<string, string> ListFiles()
    {
        var folder = Path.Combine(context.Options.ContentFolder, "services", "opponents");
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Extension) : [];
        return paths.ToDictionary(path => Path.GetFileName(path)[..^Extension.Length]);
    }

    private GameEntry[] Load(string course) => _loaded.GetOrAdd(course, name => [.. Read(FilesByCourse[name])]);
}
