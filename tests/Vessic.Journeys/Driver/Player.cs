using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vessic.Journeys;

/// <summary>
/// Someone with a data folder of their own. Each <see cref="Play"/> is one launch of the real game in a child process, on
/// the headless host; with JOURNEY_PICTURES set to a folder it is in the real window instead, and saves its pictures there.
/// </summary>
public sealed class Player : IDisposable
{
    /// <summary>The setting that makes a copy of the game a test device, which opens the design console.</summary>
    public const string TestDeviceSetting = "Device.IsTestDevice";

    private const int LogLinesShown = 40;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vodi-");

    public string DataFolder => _folder.FullName;

    /// <summary>Overrides of the game's settings for the launches to come.</summary>
    public Dictionary<string, string> Settings { get; } = [];

    /// <summary>
    /// An offset that sets a clock to eight in the morning of the real day: far from midnight, when the day's tiles, films and
    /// Pro Shop turn over, and from noon, when the house tournaments' rounds change, so that a journey across several launches
    /// meets the same day whatever the hour it runs at.
    /// </summary>
    public static TimeSpan MorningOffset => Clock.UtcNow.Date.AddHours(8) - Clock.UtcNow;

    /// <summary>
    /// How far each launch's clock is set from the real one; see <see cref="SharedServices.ClockOffset"/>. Unless a journey
    /// sets it, JOURNEY_CLOCK (a UTC time such as 2026-12-31T23:58:00Z) sets it to start there, to try a journey at an hour
    /// or a date that the suite may meet.
    /// </summary>
    public TimeSpan ClockOffset { get; set; } = OffsetAsked();

    /// <summary>Carried into each launch and back out of it, as <see cref="GameDriver.Notes"/>.</summary>
    public Dictionary<string, string> Notes { get; private set; } = [];

    /// <summary>The exit code of the last launch: 0 unless the game quit by itself with another.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>One launch by a new player.</summary>
    public static void PlayOnce(Action<GameDriver> steps, [CallerMemberName] string journey = "")
    {
        using var player = new Player();
        player.Play(steps, journey: journey);
    }

    /// <summary>One launch by a new player, at <see cref="MorningOffset"/>: for a journey that must not meet midnight.</summary>
    public static void PlayOnceInTheMorning(Action<GameDriver> steps, [CallerMemberName] string journey = "")
    {
        using var player = new Player { ClockOffset = MorningOffset };
        player.Play(steps, journey: journey);
    }

    /// <summary>A new player whose copy of the game is a test device.</summary>
    public static Player OnATestDevice() => new() { Settings = { [TestDeviceSetting] = "true" } };

    /// <summary>One launch by a new player on a test device.</summary>
    public static void PlayOnceOnATestDevice(Action<GameDriver> steps, [CallerMemberName] string journey = "")
    {
        using var player = OnATestDevice();
        player.Play(steps, journey: journey);
    }

    /// <param name="steps">They run in the child process, so they must capture nothing: make the lambda static.</param>
    /// <param name="link">A link to launch the game with.</param>
    /// <param name="journey">Names the folder of the pictures.</param>
    public void Play(Action<GameDriver> steps, string link = "", [CallerMemberName] string journey = "")
    {
        RequireNothingCaptured(steps);
        var pictures = Environment.GetEnvironmentVariable("JOURNEY_PICTURES");
        var outcome = GameProcess.Run(new GameRequest(steps.Method.DeclaringType!.AssemblyQualifiedName!, steps.Method.MetadataToken, DataFolder)
        {
            InWindow = pictures is not null,
            PictureFolder = pictures is null ? null : Path.Combine(pictures, journey),
            Link = link,
            ClockOffset = ClockOffset,
            Settings = Settings,
            Notes = Notes,
        });
        if (!outcome.Succeeded)
        {
            Assert.Fail($"The game ended before its steps did ({outcome.Ending}).\n{outcome.Output}{EndOfLog(outcome)}");
        }

        Notes = outcome.Notes;
        ExitCode = outcome.ExitCode;
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The last lines of the game's own log, which it writes as it goes, for a launch that ended without reporting a failure:
    /// one that died in native code or was stopped at its time limit says nothing else of what it was doing.
    /// </summary>
    private string EndOfLog(GameOutcome outcome)
    {
        var log = Path.Combine(DataFolder, "game.log");
        if (outcome.NotesAtFailure is not null || !File.Exists(log))
        {
            return "";
        }

        return $"\nThe end of the game's log:\n{string.Join('\n', File.ReadLines(log).TakeLast(LogLinesShown))}";
    }

    /// <summary>
    /// The game's process makes the steps' object afresh, so whatever they captured would arrive there empty, and a journey of
    /// several cases would play the first one each time without saying so. Values go there in <see cref="Notes"/>.
    /// </summary>
    private static void RequireNothingCaptured(Action<GameDriver> steps)
    {
        var holder = steps.Target?.GetType();
        var captured = holder is not null
            && holder.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
            && holder.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0;
        if (captured)
        {
            throw new ArgumentException("The steps capture values, which the game's process cannot see: make the lambda static and pass them in Notes.", nameof(steps));
        }
    }

    /// <summary>The offset that JOURNEY_CLOCK asks for, or none.</summary>
    internal static TimeSpan OffsetAsked() =>
        Environment.GetEnvironmentVariable("JOURNEY_CLOCK") is { Length: > 0 } asked
            ? DateTime.Parse(asked, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal) - Clock.UtcNow
            : TimeSpan.Zero;
}
