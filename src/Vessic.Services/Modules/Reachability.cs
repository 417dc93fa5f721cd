namespace Vessic.Services;

/// <summary>The known file by which the game tests its connection.</summary>
internal sealed class Reachability : IServiceModule
{
    public void Map(Routes routes) =>
        routes.Get("/reachability.txt", _ => new Reply([.. "Success!"u8], "text/plain") { Headers = { ["x-amz-meta-test-header"] = "correct" } });
}
