using System.Text;

namespace Vessic.Services;

/// <summary>The known file by which the game tests its connection, and a page that echoes the user agent it was asked with.</summary>
internal sealed class Reachability : IServiceModule
{
    public void Map(Routes routes)
    {
        routes.Get("/reachability.txt", _ => new Reply([.. "Success!"u8], "text/plain") { Headers = { ["x-amz-meta-test-header"] = "correct" } });
        routes.Get("/useragent.txt", request => new Reply(Encoding.UTF8.GetBytes(request.Header("User-Agent")), "text/plain"));
    }
}
