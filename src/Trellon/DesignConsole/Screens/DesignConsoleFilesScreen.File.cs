using System.Globalization;
using System.IO.Compression;
using System.Text;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>One file: its details, its text or archive entries, deleting it, and its bytes as Base64 text.</summary>
public partial class DesignConsoleFilesScreen
{
    public const int Base64ChunkLength = 8_000;

    private static readonly string[] CompressedExtensions = [".apk", ".zip", ".gz"];

    /// <summary>The file's bytes as standard Base64, cut into the chunks that the log gets one by one.</summary>
    public static IEnumerable<(int Start, string Chunk)> Base64Chunks(string path)
    {
        var text = Convert.ToBase64String(File.ReadAllBytes(path));
        for (var start = 0; start < text.Length; start += Base64ChunkLength)
        {
            yield return (start, text.Substring(start, Math.Min(Base64ChunkLength, text.Length - start)));
        }
    }

    public void ShowFile(ButtonClickParameters click)
    {
        var file = new FileInfo(PathOf(click));
        var screen = new DesignConsoleScreen(TruncateMiddle(file.FullName));
        screen.AddText("<b>Size</b>: " + file.Length.ToString(CultureInfo.InvariantCulture));
        screen.AddText("<b>Attributes</b>: " + file.Attributes.ToString());
        screen.AddText("<b>Creation Time</b>: " + file.CreationTime.ToString(CultureInfo.CurrentCulture));
        screen.AddText("<b>Last Write Time</b>: " + file.LastWriteTime.ToString(CultureInfo.CurrentCulture));
        screen.AddButton("View File", ViewFile, file.FullName);
        if (CompressedExtensions.Any(extension => file.Name.EndsWith(extension, StringComparison.OrdinalIgnoreCase)))
        {
            screen.AddButton("View Compressed File Contents", ViewCompressedFile, file.FullName);
        }

        screen.AddButton("Delete File", ConfirmDeleteFile, file.FullName);
        screen.AddButton("Log Base64 File", LogFile, file.FullName);
        screen.AddButton("Copy Base64 File to Clipboard", CopyFile, file.FullName);
        click.Displayer.PushScreen(screen);
    }

    public void ViewFile(ButtonClickParameters click)
    {
        var path = PathOf(click);
        var relative = Path.GetRelativePath(ApplicationUtils.PersistentDataPath, path);
        var title = relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? path : relative;
        var screen = new DesignConsoleScreen(TruncateMiddle(title));
        screen.AddText(File.ReadAllText(path), selectable: true);
        click.Displayer.PushScreen(screen);
    }

    public void ViewCompressedFile(ButtonClickParameters click)
    {
        var path = PathOf(click);
        var screen = new DesignConsoleScreen(TruncateMiddle(path));
        if (path.EndsWith(".gz", StringComparison.OrdinalIgnoreCase))
        {
            screen.AddText(ReadGzip(path), selectable: true);
        }
        else
        {
            using var archive = ZipFile.OpenRead(path);
            foreach (var entry in archive.Entries)
            {
                screen.AddText(entry.FullName);
            }
        }

        click.Displayer.PushScreen(screen);
    }

    public void ConfirmDeleteFile(ButtonClickParameters click)
    {
        var path = PathOf(click);
        var screen = new DesignConsoleScreen("Confirm Delete");
        screen.AddText("Are you sure you want to delete");
        screen.AddText(path);
        screen.AddButton("Delete", confirmed => DeleteFile(confirmed.Displayer, path));
        screen.AddButton("Cancel", cancelled => cancelled.Displayer.PopScreen());
        click.Displayer.PushScreen(screen);
    }

    /// <summary>Gets a file off a device through its log: the Base64 text in chunks, each after a line saying where it starts.</summary>
    public void LogFile(ButtonClickParameters click)
    {
        var path = Path.GetFullPath(PathOf(click));
        foreach (var (start, chunk) in Base64Chunks(path))
        {
            EngineLog.Info("Begin index " + start.ToString(CultureInfo.InvariantCulture) + " of " + path);
            Console.Out.WriteLine(chunk);
        }

        EngineLog.Info("End " + path);
    }

    public void CopyFile(ButtonClickParameters click) => StringUtil.CopyToClipboard(Convert.ToBase64String(File.ReadAllBytes(PathOf(click))));

    private static string PathOf(ButtonClickParameters click) =>
        click.Context as string ?? throw new ArgumentException("A file button names its file.");

    private static string ReadGzip(string path)
    {
        using var file = File.OpenRead(path);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private void DeleteFile(DesignConsoleDisplayer displayer, string path)
    {
        File.Delete(path);
        displayer.PopScreen();
        displayer.PopScreen();
        displayer.PopScreen();
        var folder = Path.GetDirectoryName(path)!;
        BrowseData(folder, folder, displayer);
    }
}
