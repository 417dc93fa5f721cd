namespace Trellon.DesignConsole;

public partial class DesignConsoleCrashlyticsScreen
{
    /// <summary>The exception of the test reports, recognisable by its type.</summary>
    public class ExceptionSubclass(string message) : Exception(message);
}
