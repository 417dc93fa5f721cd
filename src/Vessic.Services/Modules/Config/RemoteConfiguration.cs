namespace Vessic.Services;

/// <summary>The overrides of the game's configuration, and the framework's configuration document, each a published file.</summary>
internal sealed class RemoteConfiguration(ServerContext context) : IServiceModule
{
    public void Map(Routes routes)
    {
        routes.Get("/config/remote-config", _ => Document("remote-config.json"));
        routes.Get("/config/{app}/config", _ => Document("config.json"));
    }

    private Reply Document(string name) => Reply.Json(context.Published(name) is { } path ? File.ReadAllText(path) : "{}");
}
