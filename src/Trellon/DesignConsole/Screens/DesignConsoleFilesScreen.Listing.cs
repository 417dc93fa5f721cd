using System.Globalization;

namespace Trellon.DesignConsole;

/// <summary>A folder's listing: its parent and subfolders when navigation is allowed, then its files.</summary>
public partial class DesignConsoleFilesScreen
{
    public const int TitleLength = 45;

    /// <summary>Shortens a path around its middle, keeping its last folder and its name.</summary>
    public static string TruncateMiddle(string text)
    {
        if (text.Length <= TitleLength)
        {
            return text;
        }

        var separator = Path.DirectorySeparatorChar;
        var lastFolder = Path.GetFileName(Path.GetDirectoryName(text)) ?? "";
        var tail = lastFolder + separator + Path.GetFileName(text);
        if (tail.Length > TitleLength)
        {
            return "..." + separator + tail;
        }

        var head = text[..^tail.Length];
        head = head[..Math.Min(head.Length, TitleLength - tail.Length)];
        var folderPart = head[..Math.Max(0, head.LastIndexOf(separator))];
        return string.Join(separator, folderPart, "...", tail);
    }

    public List<DesignConsoleControl> CreateAllEntries(string folder, string root)
    {
        List<DesignConsoleControl> entries = [];
        if (allowNavigation)
        {
            AddNavigation(entries, folder, root);
        }

        foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
        {
            var title = "     <b>" + file.Name + "</b> - " + file.Length.ToString(CultureInfo.InvariantCulture) + "b";
            entries.Add(new DesignConsoleButtonControl(title, ShowFile, file.FullName));
        }

        if (entries.Count == 0)
        {
            entries.Add(new DesignConsoleTextControl("<i>Directory is empty</i>"));
        }

        return entries;
    }

    private DesignConsoleScreen Listing(string folder, string root)
    {
        var full = Path.GetFullPath(folder);
        var entries = CreateAllEntries(full, root);
        var screen = new DesignConsoleScreen(TruncateMiddle(full[Math.Min(root.Length, full.Length)..]));
        foreach (var entry in entries)
        {
            screen.AddControl(entry);
        }

        return screen;
    }

    private void AddNavigation(List<DesignConsoleControl> entries, string folder, string root)
    {
        if (Directory.GetParent(folder) is { } parent)
        {
            entries.Add(new DesignConsoleButtonControl("..", BrowseData, (parent.FullName, "")));
        }

        foreach (var subfolder in new DirectoryInfo(folder).EnumerateDirectories())
        {
            entries.Add(new DesignConsoleButtonControl(subfolder.Name, BrowseData, (subfolder.FullName, root)));
        }
    }
}
