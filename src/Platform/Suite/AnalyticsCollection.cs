namespace Platform.Suite;

/// <summary>The switch of the platform's analytics: while it is off, nothing is collected.</summary>
public static class AnalyticsCollection
{
    static AnalyticsCollection()
    {
        Engine.Resetting += () => Enabled = true;
    }

    public static bool Enabled { get; set; } = true;
}
