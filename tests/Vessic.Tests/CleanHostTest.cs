namespace Vessic.Tests;

/// <summary>A test on a headless engine of its own, which must end without a problem logged.</summary>
public abstract class CleanHostTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Assert.Empty(Host.Problems);
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
