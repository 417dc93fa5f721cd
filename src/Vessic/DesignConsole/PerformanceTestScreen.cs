namespace DesignConsole;

// TODO(tuning): the benchmark's runs and the scene tests
/// <summary>The performance tests.</summary>
public class PerformanceTestScreen : PendingConsoleScreen
{
    public PerformanceTestScreen()
        : base("Performance Test")
    {
    }
}
