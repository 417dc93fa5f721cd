namespace DesignConsole;

// TODO(online-console): the generated clubhouse and player names
/// <summary>The name generator.</summary>
public class NameGeneratorScreen : PendingConsoleScreen
{
    public NameGeneratorScreen()
        : base("Name Generator")
    {
    }
}
