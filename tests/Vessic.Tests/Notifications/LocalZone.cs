namespace Vessic.Tests.Notifications;

/// <summary>Gives the process another local time zone, as a player abroad has, and gives the machine's back afterwards.</summary>
internal sealed class LocalZone : IDisposable
{
    private readonly string? machines = Environment.GetEnvironmentVariable("TZ");

    public LocalZone(string zone) => Use(zone);

    public void Dispose() => Use(machines);

    private static void Use(string? zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
    }
}
