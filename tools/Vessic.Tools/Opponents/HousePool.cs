using System.IO.Compression;
using Network;

namespace Vessic.Tools;

/// <summary>The files of house opponents: one for each course, holding one recorded game's text on each line.</summary>
public static class HousePool
{
    public static string PathOf(string course) => Path.Combine(Folders.Content, "services", "opponents", course + ".jsonl.gz");

    /// <summary>Empty when the course has no file.</summary>
    public static List<AsyncGame> Read(string course)
    {
        if (!File.Exists(PathOf(course)))
        {
            return [];
        }

        using var reader = new StreamReader(new GZipStream(File.OpenRead(PathOf(course)), CompressionMode.Decompress));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Parse)];
    }

    public static void Write(string course, IEnumerable<AsyncGame> games)
    {
        using var packed = new MemoryStream();
        using (var writer = new StreamWriter(new GZipStream(packed, CompressionLevel.SmallestSize)))
        {
            writer.Write(string.Concat(games.Select(game => game + "\n")));
        }

        AtomicFile.WriteAllBytes(PathOf(course), packed.ToArray());
    }

    /// <summary>A game has no download address until a server has taken it.</summary>
    public static AsyncGame Parse(string text) => HandTimedRecord.NewGame().ParseOwnGame(text);
}
