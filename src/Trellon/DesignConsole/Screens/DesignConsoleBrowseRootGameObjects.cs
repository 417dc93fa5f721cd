namespace Trellon.DesignConsole;

// TODO(inspector): the roots of every loaded scene and of the one kept across loads
/// <summary>The live scenes' root objects.</summary>
public class DesignConsoleBrowseRootGameObjects : PendingConsoleScreen
{
    public DesignConsoleBrowseRootGameObjects()
        : base("Browse Root Objects")
    {
    }
}
