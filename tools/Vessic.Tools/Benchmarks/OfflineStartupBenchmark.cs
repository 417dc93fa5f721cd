namespace Vessic.Tools;

/// <summary>Start-up with no network: every service refuses the connection, as a device with none does at once.</summary>
public sealed class OfflineStartupBenchmark : StartupBenchmark
{
    public override Dictionary<string, string> Settings => new() { ["Services.Url"] = "http://127.0.0.1:9" };

    protected override string Prefix => "offline_startup";
}
