namespace Platform.Suite;

/// <summary>The service suite in use.</summary>
public static class PlatformSuite
{
    public static IPlatformSuite Current { get; set; } = new LocalPlatformSuite();
}
