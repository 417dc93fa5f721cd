namespace Trellon.Tests.Core;

/// <summary>Gives each test a fresh engine with its own data folder.</summary>
public abstract class HostedTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected IEnumerable<string> Errors => Host.Problems.Select(entry => entry.Message);

    public virtual void Dispose()
    {
        Settings.ClearOverrides();
        Host.Dispose();
    }
}
