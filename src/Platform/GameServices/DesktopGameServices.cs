using System.Globalization;
using Ormel.Graphics;
using Platform.Analytics;

namespace Platform.GameServices;

/// <summary>
/// The game services on a desktop: the person at this computer signs in at once, under an id kept in the data folder and the
/// name of the setting <see cref="NameSetting"/>, with a picture drawn from their initial. Other players' profiles are found
/// among those that signed in on this computer; an unknown id gets a profile of its own name.
/// </summary>
public static partial class DesktopGameServices
{
    public const string NameSetting = "GameServices.PlayerName";
    public const string UserFile = "game-services-user.txt";
    private const int ImageSize = 64;

    private static GameServicesUser? localUser;
    private static int codeNumber;

    static DesktopGameServices()
    {
        Engine.Resetting += () => (localUser, IsAuthenticated, IsActivated) = (null, false, false);
        Engine.Resetting += ForgetRecords;
    }

    public static bool IsActivated { get; private set; }

    public static bool IsAuthenticated { get; private set; }

    public static GameServicesClientConfiguration Configuration { get; private set; } = GameServicesClientConfiguration.Default;

    /// <summary>Follows the name setting, so that a sign-in after it changed takes the new name.</summary>
    public static GameServicesUser LocalUser =>
        localUser is { } user && user.Name == Settings.Get(NameSetting) ? user : localUser = new GameServicesUser(ReadUserId(), Settings.Get(NameSetting));

    /// <summary>The latest server authorization code, when the configuration asks for one.</summary>
    public static string? ServerAuthCode { get; private set; }

    public static void Activate(GameServicesClientConfiguration configuration)
    {
        Configuration = configuration;
        IsActivated = true;
    }

    /// <summary>Answers on the main thread, on a later frame, as a platform does.</summary>
    public static void Authenticate(Action<bool> done)
    {
        var succeeded = IsActivated && LocalUser.Name != "";
        MainThread.Post(() =>
        {
            IsAuthenticated = succeeded;
            GameServicesEvents.IsSignedIn = succeeded;
            if (succeeded && Configuration.RequestServerAuthCode)
            {
                ServerAuthCode = NewCode();
            }

            done(succeeded);
        });
    }

    public static void SignOut()
    {
        IsAuthenticated = false;
        GameServicesEvents.IsSignedIn = false;
        ServerAuthCode = null;
    }

    /// <summary>Starts the load of the local user's picture; it is there on a later frame.</summary>
    public static Texture? ReadLocalImage()
    {
        var user = LocalUser;
        if (user.Image is null)
        {
            MainThread.Post(() => user.Image ??= Portrait(user.Name));
        }

        return user.Image;
    }

    /// <summary>Calls back, on a later frame, with a profile for each id; their pictures arrive a frame after that.</summary>
    public static void LoadUsers(IReadOnlyList<string> ids, Action<IReadOnlyList<GameServicesUser>> loaded)
    {
        List<GameServicesUser> users = [.. ids.Select(id => id == LocalUser.Id ? LocalUser : new GameServicesUser(id, "Player " + id))];
        MainThread.Post(() =>
        {
            loaded(users);
            MainThread.Post(() => users.ForEach(user => user.Image ??= Portrait(user.Name)));
        });
    }

    public static void RequestServerAuthCode(Action<string> delivered) =>
        MainThread.Post(() => delivered(ServerAuthCode = NewCode()));

    private static string NewCode() => "desktop-" + Interlocked.Increment(ref codeNumber).ToString(CultureInfo.InvariantCulture);

    private static string ReadUserId()
    {
        var path = Path.Combine(Folders.Data, UserFile);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
        {
            return kept;
        }

        var made = "g" + Guid.NewGuid().ToString("N")[..15];
        AtomicFile.WriteAllText(path, made);
        return made;
    }

    /// <summary>A disc of a colour that the name chooses, on a clear ground.</summary>
    private static Texture Portrait(string name)
    {
        Color[] palette = [new(0.36f, 0.62f, 0.42f), new(0.85f, 0.58f, 0.25f), new(0.33f, 0.5f, 0.8f), new(0.75f, 0.38f, 0.5f)];
        var colour = palette[(name.Length == 0 ? 0 : name[0]) % palette.Length];
        return Texture.Generate(ImageSize, ImageSize, (x, y) => (x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f) < 0.25f ? colour : Color.Clear);
    }
}
