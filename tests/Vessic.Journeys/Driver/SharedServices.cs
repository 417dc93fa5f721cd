using Vessic.Services;

namespace Vessic.Journeys;

/// <summary>Online services of their own, which outlive a launch, for players who meet through them.</summary>
public sealed class SharedServices : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vodi-services-");
    private ServicesServer _server;

    /// <param name="clockOffset">
    /// How far their clock is set from the real one, as the players' is, with the same offset; by default the one that
    /// JOURNEY_CLOCK asks for.
    /// </param>
    public SharedServices(TimeSpan? clockOffset = null)
    {
        ClockOffset = clockOffset ?? Player.OffsetAsked();
        _server = Start(houseGames: true);
    }

    public TimeSpan ClockOffset { get; }

    public string Url => _server.Url;

    /// <summary>The key that staff sign with, which a staff copy of the game holds as its staff key.</summary>
    public string AdminKey => _server.AdminKey;

    public StaffRequests Staff => new(_server.Url, _server.AdminKey, ClockOffset);

    /// <summary>A copy of the game that plays on these services.</summary>
    public Player NewPlayer() => new() { Settings = { ["Services.Url"] = Url } };

    /// <summary>A copy of the game that plays on these services from a test device.</summary>
    public Player NewTestDevice() => new() { Settings = { [Player.TestDeviceSetting] = "true", ["Services.Url"] = Url } };

    /// <summary>A copy of the game on these services as support staff run it: a test device that holds the staff key.</summary>
    public Player NewStaff() => new()
    {
        Settings = { [Player.TestDeviceSetting] = "true", ["Services.Url"] = Url, ["Support.StaffKey"] = AdminKey },
    };

    /// <summary>Starts them again on the same database, at another address.</summary>
    /// <param name="houseGames">Whether searches offer the house's games too, or only what players have uploaded.</param>
    public void Restart(bool houseGames)
    {
        _server.Dispose();
        _server = Start(houseGames);
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    private ServicesServer Start(bool houseGames) =>
        new(new ServerOptions(_folder.FullName, Folders.Content, Settings.Get) { HouseGames = houseGames, UtcNow = () => Clock.UtcNow + ClockOffset });
}
