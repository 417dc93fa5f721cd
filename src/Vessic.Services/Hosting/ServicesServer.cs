using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Vessic.Services;

/// <summary>The small web server that answers in place of the online services. It is listening once it is made.</summary>
public sealed class ServicesServer : IDisposable
{
    private readonly Database _database;
    private readonly WebApplication _application;

    public ServicesServer(ServerOptions options)
    {
        // The web server is made while the database opens and the modules set up their tables: neither needs the other. It
        // has a thread of its own, since at a game's start the pool is busy with the game's own reading.
        var building = Task.Factory.StartNew(() => Build(options), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Database? database = null;
        try
        {
            database = new Database(options.DataFolder, options.Database.Length > 0 ? options.Database : options.Setting("Services.Database"));
            database.ReportFailure = options.ReportFailure;
            _database = database;
            Routes routes = MapModules(options);
            _application = building.GetAwaiter().GetResult();
            _application.UseWebSockets();
            routes.AddTo(_application);
            Task.Run(() => _application.StartAsync()).GetAwaiter().GetResult();
        }
        catch
        {
            // A start that fails, as on an address already taken, leaves nothing open behind it.
            database?.Dispose();
            building.ContinueWith(built => ((IDisposable)built.Result).Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
            throw;
        }
    }

    public string Url => _application.Urls.First();

    /// <summary>Where a damaged database was put when the server started afresh, if it had to.</summary>
    public string? DamagedDatabase => _database.SetAsideAs;

    /// <summary>The key that signs the administrators' requests. It is this server's own, and no game holds it.</summary>
    public string AdminKey { get; private set; } = "";

    /// <summary>The key that reads the analytics records. It is this server's own, and no game holds it.</summary>
    public string AnalyticsViewerKey => Secrets.AsText(Secrets.Of(_database, AnalyticsStore.ViewerKeyName));

    internal ServerContext Context { get; private set; } = null!;

    public Task WaitForShutdown() => _application.WaitForShutdownAsync();

    public void Dispose()
    {
        Task.Run(() => _application.StopAsync()).Wait();
        ((IDisposable)_application).Dispose();
        _database.Dispose();
    }

    /// <summary>Creates or upgrades the tables, one process at a time and in one transaction, and adds the modules' endpoints.</summary>
    private Routes MapModules(ServerOptions options)
    {
        Routes? routes = null;
        _database.Upgrade(() =>
        {
            Context = new ServerContext(options, _database, new Tokens(_database, options.UtcNow));
            AdminKey = Secrets.AsText(Secrets.Of(_database, Secrets.AdminKey));
            routes = new Routes(Context);
            foreach (var module in Modules(Context))
            {
                module.Map(routes);
            }
        });
        return routes!;
    }

    private static IEnumerable<IServiceModule> Modules(ServerContext context)
    {
        var (accounts, players) = (new AccountStore(context), new BackendPlayers(context));
        var spent = new SpentSignatures(context);
        var published = HouseClubhouses.Published(context);
        var store = new GroupStore(context, new GroupCapacity(HouseClubhouses.Thresholds(published)));
        var groups = new BackendGroups(store, players);
        var links = new SocialLinks(context);
        var acquaintances = new Acquaintances(store, links);
        var events = new BackendEvents(context, players, spent, acquaintances);
        var chat = new BackendChat(context, store, players, new ChatPush(context.Database, context.Tokens));
        var lines = new ClubhouseLines(chat);
        var membership = new BackendMembership(store, groups, players, lines, new SeasonRanks(context));
        var (teamEvents, perks) = (new TeamEvents(context), new PurchasePerkRecords(context));
        var leaderboards = new BackendLeaderboards(context, store, groups, players, teamEvents);
        HouseClubhouses.Seed(context, published, store, leaderboards);
        var grants = new CurrencyGrants(context);
        var proofs = new DeviceProofs(context);
        var games = new RecordedGames(context, players);
        var messages = new MessageStore(context);
        var inboxes = new InboxRoom(context, messages);
        var duelists = new HouseDuelists(context, messages, inboxes, players, games);
        return
        [
            new SessionControl(context, grants, proofs),
            new CurrencyService(context, grants, spent),
            new Reachability(),
            new RemoteConfiguration(context),
            new ContentDelivery(context),
            new CloudSave(context),
            new ShareLinks(context),
            new AdFills(context),
            new OfferWallCredits(context),
            new HouseAdList(context),
            new InboxList(context),
            new Tournaments(context),
            new PrizeEntries(context, proofs),
            new AnalyticsBatches(context),
            games,
            new PlatformAccounts(context, accounts),
            new SocialNetwork(context),
            new SocialTokenExchange(context, accounts),
            new BackendAuthentication(context, players, events),
            events,
            new BackendPlayerState(players, links),
            new BackendEntities(context, players),
            new BackendAppStore(context, players, store, perks),
            groups,
            membership,
            new BackendGroupAdmin(store, groups, membership, players, lines),
            new BackendScripts(store, teamEvents, players),
            new ClubhouseFillWebhook(context, store, lines),
            new BackendGroupEntities(store, teamEvents, perks, players),
            leaderboards,
            new BackendMessaging(context, messages, players, duelists, chat.Push, acquaintances, inboxes),
            chat,
            new BackendFriends(context, players, links),
            new BackendGlobalLeaderboards(context, players),
            new AppSupport(context),
            new DataRecovery(context),
            new GameDataTransfers(context),
        ];
    }

    private static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.ListenUrl);
        builder.Services.AddRoutingCore();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        if (!options.OwnsProcess)
        {
            builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        }

        return builder.Build();
    }

    /// <summary>Leaves the process's signals to the program that hosts the server.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
