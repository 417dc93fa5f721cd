namespace Trellon.DesignConsole;

// TODO(diagnostics): the cached remote content and the shipped bundles
/// <summary>The cache of downloaded content.</summary>
public class DesignConsoleRemoteCacheScreen : PendingConsoleScreen
{
    public DesignConsoleRemoteCacheScreen()
        : base("Remote Content Cache")
    {
    }
}
