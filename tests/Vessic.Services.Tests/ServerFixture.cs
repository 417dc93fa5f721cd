using Trellon.Util.Http;
using Vessic.Scenes;

namespace Vessic.Services.Tests;

/// <summary>A fresh engine whose settings point at a real server with an empty database.</summary>
public abstract class ServerFixture : IDisposable
{
    protected ServerFixture()
    {
        GameContent.Install();
        Server = new ServicesServer(new ServerOptions(Folders.Data, Folders.Content, Settings.Get) { UtcNow = () => Clock.UtcNow });
        Settings.Set("Services.Url", Server.Url);
    }

    protected HeadlessHost Host { get; } = new();

    protected ServicesServer Server { get; }

    protected static IHalvexHttpClient Http { get; } = new Trellon.Util.Http.HalvexHttpClient(new DefaultTimeSource(), new TrellonWebRequestFactory());

    protected static AppVariation Variation { get; } = new("lumarcvessic", "free", AppStore.Google, 7);

    public void Dispose()
    {
        Settings.ClearOverrides();
        Server.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected WebRequest Send(WebRequest request)
    {
        request.Send();
        Host.RunUntil(() => request.IsDone);
        return request;
    }
}
