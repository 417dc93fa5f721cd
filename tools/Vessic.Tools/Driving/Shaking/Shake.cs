namespace Vessic.Tools;

/// <summary>
/// Random play from a seed for a span of game time, on a data folder of its own, launch after launch: the game quits when
/// a random tap says so, a launch ends after some minutes, and now and then the power is cut.
/// </summary>
public static class Shake
{
    /// <param name="trace">Where each step is written as it is taken, launch by launch; null keeps only the last steps.</param>
    /// <param name="clock">Where the game's clock starts; null starts it at the present, to the second.</param>
    public static ShakeResult Run(int seed, double seconds, TextWriter? trace = null, DateTime? clock = null)
    {
        var folder = Directory.CreateTempSubdirectory("vodi-shake-");
        try
        {
            var start = clock ?? ToTheSecond(Clock.UtcNow);
            var notes = new ShakeNotes([]) { Seed = seed, Seconds = seconds, Traces = trace is not null, Clock = start };
            trace?.WriteLine($"seed {seed}, the clock from {start:yyyy-MM-ddTHH:mm:ssZ}");
            while (!notes.IsDone)
            {
                var outcome = GameProcess.Run(new GameRequest(typeof(ShakeScenario).AssemblyQualifiedName!, null, folder.FullName)
                {
                    Notes = notes.Notes,
                    Settings = LaunchSettings(notes),
                    ClockStart = notes.Clock,
                    RandomSeed = LaunchSeed(notes),
                });
                if (!outcome.Succeeded)
                {
                    // The failing launch's own notes say how far it got; a launch that was killed left none.
                    trace?.WriteLine(outcome.Output);
                    var reached = outcome.NotesAtFailure is { } left ? new ShakeNotes(left) : notes;
                    return new ShakeResult(
                        reached,
                        $"Seed {seed} (the clock from {start:yyyy-MM-ddTHH:mm:ssZ}), launch {notes.Launches + 1}, which began {notes.Elapsed:0} s in:\n{outcome.Output}");
                }

                trace?.WriteLine(outcome.Output);

                var before = notes.Elapsed;
                notes = new ShakeNotes(outcome.Notes);
                if (notes.Elapsed <= before)
                {
                    return new ShakeResult(notes, $"Seed {seed}: launch {notes.Launches} played no game time.\n{outcome.Output}");
                }
            }

            return new ShakeResult(notes, null);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static DateTime ToTheSecond(DateTime time) => new(time.Ticks - (time.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc);

    /// <summary>
    /// The game's own generator follows the seed too, launch by launch, so that a second run of the seed from the same clock
    /// meets the same draws, such as where the swing's arrow starts, whatever the machine's load.
    /// </summary>
    private static int LaunchSeed(ShakeNotes notes) => unchecked((notes.Seed * 104729) + notes.Launches);

    /// <summary>
    /// A fresh folder, played at random, meets the first-time lessons as a new player does. Each launch is a test device, and
    /// has the classic Pro Shop, by the toss of a coin that follows from the seed, so that one save meets both. Once the
    /// first-time flow is over, a launch is of the kind that the parts still unseen need.
    /// </summary>
    private static Dictionary<string, string> LaunchSettings(ShakeNotes notes)
    {
        var coin = new RandomSource((notes.Seed * 7919) + notes.Launches);
        var (testDevice, classic) = (coin.Chance(0.5f), coin.Chance(0.5f));
        var needed = KindsNeeded(notes);
        testDevice |= needed.Contains(ShakeLaunch.TestDevice);
        var (needsClassic, needsDaily) = (needed.Contains(ShakeLaunch.Classic), needed.Contains(ShakeLaunch.Daily));
        if (needsClassic || needsDaily)
        {
            // Where both layouts still have parts unseen, the launches take turns.
            classic = needsClassic && (!needsDaily || notes.Launches % 2 == 1);
        }

        var kinds = notes.Kinds;
        notes.Kinds = (kinds.TestDevice + (testDevice ? 1 : 0), kinds.Classic + (classic ? 1 : 0));
        return new Dictionary<string, string>
        {
            [GameDriver.SkipFirstTimeFlow] = "false",
            ["Device.IsTestDevice"] = testDevice ? "true" : "false",
            ["Store.Layout"] = classic ? ShakeAreas.ClassicLayout : "daily",
        };
    }

    /// <summary>
    /// The kinds of launch that the parts not yet seen need, once the first-time flow is over. A part that a tester may cut
    /// to through the console, such as a level, asks for a test device once plain play has had its share of the time.
    /// </summary>
    private static HashSet<ShakeLaunch> KindsNeeded(ShakeNotes notes)
    {
        if (notes.FlowOverAt is null)
        {
            return [];
        }

        var places = notes.Places.ToHashSet();
        var unseen = ShakeAreas.All.Where(area => !area.IsReachedIn(places)).ToArray();
        var cut = notes.Elapsed > notes.Seconds * Shaker.PlainPlayShare && unseen.Any(area => area.TesterRoute.Length > 0);
        return [.. unseen.Select(area => area.Launch).Concat(cut ? [ShakeLaunch.TestDevice] : [])];
    }
}
