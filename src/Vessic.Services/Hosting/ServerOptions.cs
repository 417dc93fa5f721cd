using System.Globalization;

namespace Vessic.Services;

/// <summary>How the services are to run.</summary>
/// <param name="DataFolder">Holds the database.</param>
/// <param name="ContentFolder">The game's content, whose "services" folder holds what is published.</param>
/// <param name="Setting">Gives the keys that are shared with the game.</param>
public sealed record ServerOptions(string DataFolder, string ContentFolder, Func<string, string> Setting)
{
    /// <summary>
    /// A PostgreSQL connection string for a database that several processes share; when empty, the setting
    /// "Services.Database" is taken, and when that is empty too, the SQLite file in the data folder.
    /// </summary>
    public string Database { get; init; } = "";

    /// <summary>Port 0 takes any free one.</summary>
    public string ListenUrl { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// The setting that sets the clocks of the game and of its services ahead of the device's, in seconds (behind when
    /// negative), to try them at another hour or date.
    /// </summary>
    public const string ClockOffsetSetting = "Testing.ClockOffset";

#pragma warning disable RS0030 // the server keeps its own time; nothing it does is replayed
    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;

    /// <summary>The system's clock, set ahead by the offset.</summary>
    public static Func<DateTime> SystemClock(TimeSpan offset) => () => DateTime.UtcNow + offset;
#pragma warning restore RS0030

    /// <exception cref="FormatException">The setting is not a number.</exception>
    public static TimeSpan ClockOffset(Func<string, string> setting) =>
        TimeSpan.FromSeconds(double.Parse(setting(ClockOffsetSetting), NumberStyles.Float, CultureInfo.InvariantCulture));

    public Action<Exception> ReportFailure { get; init; } = Console.Error.WriteLine;

    /// <summary>Whether searches also offer the computer-played games that ship with the game, for a pool that is still small.</summary>
    public bool HouseGames { get; init; } = true;

    /// <summary>Whether the program only prints the administrators' key.</summary>
    public bool PrintsAdminKey { get; init; }

    public bool PrintsViewerKey { get; init; }

    /// <summary>Whether Ctrl+C and SIGTERM are the server's to handle. Inside the game they are not.</summary>
    public bool OwnsProcess { get; init; }
}
