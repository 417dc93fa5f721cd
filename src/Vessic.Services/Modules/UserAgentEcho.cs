using System.Text;

namespace Vessic.Services;

/// <summary>Answers with the User-Agent header that the request carried, as plain text, so a tester sees what the game sends.</summary>
internal sealed class UserAgentEcho : IServiceModule
{
    public void Map(Routes routes) =>
        routes.Get("/echo/user-agent", request => new Reply(Encoding.UTF8.GetBytes(request.Header("User-Agent")), "text/plain; charset=utf-8"));
}
