using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>
/// Where the app keeps its files: the folders' paths, listings of them, a file's details and contents, and a test of
/// whether the app can write to its storage folders.
/// </summary>
public partial class DesignConsoleFilesScreen : DesignConsoleScreen
{
    public const string TestFileName = "testFile";

    private readonly bool allowNavigation;

    public DesignConsoleFilesScreen(bool allowNavigation)
        : base("Files")
    {
        this.allowNavigation = allowNavigation;
        TestResults = new DesignConsoleTextControl("No Test Results");
        AddPaths();
        AddBrowseButtons();
        AddButton("Test Write Access (persistentDataPath)", () => TestWriteAccess(Folders.Data));
        AddButton("Test Write Access (AppUtils)", () => TestWriteAccess(ApplicationUtils.PersistentDataPath));
        AddButton("Test Write Access (/data/data)", () => TestWriteAccess(AndroidAppData + "/files"));
        AddControl(TestResults);
    }

    public DesignConsoleTextControl TestResults { get; }

    private static string AppDataPath => AppContext.BaseDirectory;

    private static string AndroidAppData => "/data/data/" + App.Identifier;

    public static void BrowseDirectory(string path, DesignConsoleDisplayer displayer) =>
        displayer.PushScreen(new DesignConsoleFilesScreen(allowNavigation: true).Listing(path, path));

    public void BrowseData(ButtonClickParameters click)
    {
        var (folder, root) = click.Context switch
        {
            (string first, string second) => (first, second),
            string path => (path, path),
            _ => throw new ArgumentException("A browse button names its folder."),
        };
        BrowseData(folder, root, click.Displayer);
    }

    public void BrowseData(string folder, string root, DesignConsoleDisplayer displayer) => displayer.PushScreen(Listing(folder, root));

    /// <summary>Writes a short text into the folder and says whether that worked.</summary>
    public void TestWriteAccess(string folder)
    {
        var target = Path.Combine(folder, TestFileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(target, "Hello, file!");
            TestResults.Text = "Success! Wrote to " + target;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            TestResults.Text = "Caught exception: " + error + "\nWhile writing to path: " + target;
        }
    }

    private void AddPaths()
    {
        AddText("<b>Data Path:</b>\n" + AppDataPath);
        AddText("<b>Persistent Data Path:</b>\n" + ApplicationUtils.PersistentDataPath);
        AddText("<b>(Device Reported):</b>\n" + Folders.Data);
        AddText("<b>Streaming Assets Path:</b>\n" + Folders.Content);
        AddText("<b>Temporary Cache Path:</b>\n" + ApplicationUtils.TemporaryCachePath);
        AddText("<b>(Device Reported):</b>\n" + Folders.Cache);
    }

    private void AddBrowseButtons()
    {
        var appData = File.Exists(AppDataPath) ? Path.GetDirectoryName(AppDataPath)! : AppDataPath;
        AddButton("Browse App Data", BrowseData, appData);
        AddButton("Browse Persistent Data", BrowseData, ApplicationUtils.PersistentDataPath);
        AddButton("Browse Persistent Data Root", BrowseData, ParentOf(ApplicationUtils.PersistentDataPath));
        AddButton("Browse Cache", BrowseData, ApplicationUtils.TemporaryCachePath);
        AddButton("Browse Android App Data", BrowseData, AndroidAppData);
        AddButton("Browse Preferences", BrowseData, AndroidAppData + "/shared_prefs");
    }

    private static string ParentOf(string path) =>
        Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(path)) ?? path;
}
