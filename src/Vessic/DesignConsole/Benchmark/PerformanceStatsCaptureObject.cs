/*
 * Drives a capture from scene to scene. CaptureStats builds the list of holes and calls
 * GoToNextScene; from then on OnUpdate samples the menu or the current hole each frame. On a hole
 * the base timing comes first, then RunNextTest works through the flight, aim and release groups.
 * RecordingComplete writes the scene's block and moves on, until no location is left and the
 * application quits. OnDestroy gives back the input and the hole's switches.
 */
using GamePlay;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using UserData;
using VodiPhysics;
using static GamePlay.VodiStates;

namespace DesignConsole;

/// <summary>
/// The console's benchmark. It plays the main menu and a list of holes by itself, with scripted shots and a simulated finger
/// on the swing control, and appends one block of averaged frame and step timings per scene to the output file. When the
/// last scene is done the application quits with <see cref="ExitCode"/>.
/// </summary>
public partial class PerformanceStatsCaptureObject : Component, IInjectOnLoad
{
    /// <summary>What the application quits with once a capture has measured everything.</summary>
    public const int ExitCode = 1447;

    /// <summary>
    /// Identifies the benchmark's game in the context built by CreateTestingContext.
    /// </summary>
    public const string GameID = "PerformanceStatsCaptureGame";
    public const string DisplayName = "Performance Test";
    public const string EarlyStopLine = "ForceFinishEarly";

    /// <summary>
    /// Pulls are shares of the distance from ball to target, so 1 reaches the target mark and 1.5
    /// goes half as far again.
    /// </summary>
    private static readonly (string Name, float Pull)[] Pulls = [("Low", 0.5f), ("Medium", 1f), ("High", 1.5f)];
    private static readonly (string Name, ClubType.BroadClubCategory Club)[] Clubs =
        [("Driver", ClubType.BroadClubCategory.Driver), ("Putter", ClubType.BroadClubCategory.Putter)];

    /// <summary>
    /// Lets the static UpdatingArrow reach the running capture. OnDestroy does not clear it, so
    /// readers check Exists() first.
    /// </summary>
    private static PerformanceStatsCaptureObject? instance;

    /// <summary>
    /// Sampled on the menu and in the base phase of a hole; the second list is fed by the states
    /// and scripted tests. WriteData prints this one first.
    /// </summary>
    private readonly List<StatAverage> statAverages = [];
    private readonly List<StatAverage> specialAverages = [];
    private readonly VodiInput.InputOverride overrideInput = new();
    private readonly HeldSwitches heldSwitches = new();
    private GameContext? testingContext;
    private bool recordMainMenu;
    /// <summary>
    /// Progress of the current phase: seconds for the menu, base and aim phases, but completed
    /// shots for flights and releases. Each phase must set it back to zero when it ends, or the
    /// next would finish too soon.
    /// </summary>
    private float recordTime;
    private bool didRecordBaseStats;
    private StatAverage preAimStateAverage = null!;
    private SpecialStatTestGroup[] ballFlightSwingTests = [];
    private SpecialStatTestGroup[] aimTests = [];
    private SpecialStatTestGroup[] releaseTests = [];
    private bool didRegisterForEndAiming;
    /// <summary>
    /// True from the lifting of the finger until the aiming state ends.
    /// </summary>
    private bool isTrackingReleaseStats;
    private bool didTimeRelease;
    /// <summary>
    /// Shared by the flight test and IsInAimingState to keep a hole from being pushed along twice
    /// for one state; both reset it when the player aims.
    /// </summary>
    private bool didOneTimeStateAction;

    /// <summary>True while a capture runs; the swing screen then reports each frame through <see cref="UpdatingArrow"/>.</summary>
    public static bool IsCapturingStats { get; set; }

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    /// <summary>The benchmark's game; null until <see cref="CaptureStats"/>.</summary>
    public GameContext? TestingContext => testingContext;

    private static float CaptureSeconds => PerformanceTestScreen.AverageValueCaptureSeconds;

    private VodiControlBehaviour? Hole => VodiControl.Behaviour.OrNull();

    /// <summary>Starts measuring: every hole of the catalogue after the main menu, or the listed holes, or the menu if it shows.</summary>
    public void CaptureStats(bool wholeGame, string specificScenes)
    {
        IsCapturingStats = true;
        HoleLocation[] locations;
        if (wholeGame)
        {
            locations = [.. VideDizora.Instance.VodiCourses.AllHoles(hole => hole.Exists()).Select(hole => new HoleLocation(hole, null))];
            recordMainMenu = true;
        }
        else
        {
            locations = LocationsOf(specificScenes);
            // A blank list yields no holes, so the menu is measured only if it is already showing.
            recordMainMenu = string.IsNullOrWhiteSpace(specificScenes) && TransitionControl.IsInMainMenu;
        }

        // Must come before GoToNextScene, which takes the next hole from this context.
        testingContext = CreateTestingContext(locations);
        GoToNextScene();
    }

    /// <summary>Ends the capture now: the file is marked, and the player has the touch screen and the hole's rules back.</summary>
    public void ForceFinishEarly()
    {
        // Switched off first, so that no further frame is sampled. The current scene's averages
        // are not written; only the marker line is, and destroying the object then runs the
        // cleanup in OnDestroy.
        IsCapturingStats = false;
        AppendLines([EarlyStopLine]);
        SceneObject.Destroy();
    }

    /// <summary>The first group whose primary measurement is not finished yet.</summary>
    public static SpecialStatTestGroup? GetUnfinishedTestGroup(SpecialStatTestGroup[] groups) =>
        Array.Find(groups, group => !group.PrimaryStatAverage.HasFinished);

    public static void Quit() => App.Quit(ExitCode);

    /// <summary>
    /// Blank entries are passed over, and so are those that name no hole; the lookup ignores blanks around the course and
    /// the hole number.
    /// </summary>
    internal static HoleLocation[] LocationsOf(string specificScenes) =>
    [
        .. specificScenes.Split(',')
            .Where(entry => !string.IsNullOrWhiteSpace(entry))
            .Select(HoleUtil.HoleFromLevelID)
            .OfType<Hole>()
            .Select(hole => new HoleLocation(hole, null)),
    ];

    protected override void OnCreate()
    {
        instance = this;
        // The capture loads scene after scene and has to outlive each change.
        SceneObject.KeepAcrossScenes();
        BuildAverages();
        recordTime = 0;
        recordMainMenu = false;
        didRecordBaseStats = false;
        CleanFileAndWriteTestMetaData();
    }

    protected override void OnUpdate()
    {
        // Frames of loading and transitions would otherwise be counted as the scene's own.
        if (!IsCapturingStats || TransitionControl.IsLoading || TransitionControl.IsCurrentlyTransitioning)
        {
            return;
        }

        if (TransitionControl.IsInMainMenu)
        {
            MeasureMainMenu();
        }
        else if (Hole is { } hole)
        {
            MeasureHole(hole);
        }
    }

    protected override void OnDestroy()
    {
        // Only this capture's own override is removed; one set by something else in the meantime
        // stays.
        if (VodiInput.Instance is { } input && input.OverrideInput == overrideInput)
        {
            input.OverrideInput = null;
        }

        heldSwitches.PutBack();
        StopListeningForEndAiming();
        IsCapturingStats = false;
    }

    private GameContext CreateTestingContext(HoleLocation[] locations)
    {
        var context = new GameContext(
            SaveManager.CurrentSaveGame,
            GameType.Solo,
            GameID,
            locations,
            GroundsKeeper,
            attachPartialGame: true,
            dontSavePartialGame: true,
            gameCutoffTime: GameContext.NoCutoffTime,
            scoreMetric: ScoreMetricType.StrokeCount);
        context.DisplayStrings.DisplayName = DisplayName;
        context.DisplayStrings.DisplayDescription = DisplayName;
        // GoToNextScene adds one before it loads, so -1 makes the first hole index 0.
        context.GameProgress.SceneIndex = -1;
        return context;
    }

    private void GoToNextScene()
    {
        if (recordMainMenu)
        {
            // If the menu already shows, no transition is started and measuring begins in place.
            if (!TransitionControl.IsInMainMenu)
            {
                TransitionControl.GoToMainMenu();
            }
        }
        else if (testingContext is not { HasAnotherLocation: true } context)
        {
            // Returns before the averages are cleared, as no scene follows.
            Quit();
            return;
        }
        else
        {
            context.GameProgress.SceneIndex++;
            TransitionControl.GoToHole(context);
        }

        // Clearing also resets HasFinished, which makes every scripted test run again on the next
        // hole.
        statAverages.ForEach(average => average.Clear());
        specialAverages.ForEach(average => average.Clear());
    }

    private void MeasureMainMenu()
    {
        // Once the menu is recorded the flag is false, so menu frames that still pass before the
        // hole loads are ignored.
        if (!recordMainMenu)
        {
            return;
        }

        statAverages.ForEach(average => average.RecordValue());
        recordTime += Time.Delta;
        if (recordTime >= CaptureSeconds)
        {
            RecordingComplete();
        }
    }

    private void MeasureHole(VodiControlBehaviour hole)
    {
        // Repeated every frame because the golfer may appear later than the hole, and each new
        // hole needs its switches saved and set.
        heldSwitches.Hold(hole);
        VodiInput.Instance?.OverrideInput = overrideInput;
        if (hole.State == State.Start)
        {
            hole.StartingSequenceComplete();
        }
        else if (hole.State == State.PreAim)
        {
            // Sampled whatever phase the hole is in, since this state comes by between shots and
            // has no test of its own.
            preAimStateAverage.RecordValue();
        }

        if (!didRecordBaseStats)
        {
            MeasureBaseStats(hole);
        }
        else
        {
            RunNextTest(hole);
        }
    }

    private void MeasureBaseStats(VodiControlBehaviour hole)
    {
        // Only frames in which the player could aim count towards the base timing; the clock
        // stands still in other states.
        if (hole.State is not (State.TeeOff or State.Aiming))
        {
            return;
        }

        recordTime += Time.Delta;
        statAverages.ForEach(average => average.RecordValue());
        if (recordTime >= CaptureSeconds)
        {
            recordTime = 0;
            didRecordBaseStats = true;
            EngineLog.Info("Base stats recorded");
        }
    }

    /// <summary>
    /// One kind of test runs at a time, in this order. The frame after the last release group
    /// finishes finds nothing left and completes the scene.
    /// </summary>
    private void RunNextTest(VodiControlBehaviour hole)
    {
        if (GetUnfinishedTestGroup(ballFlightSwingTests) is not null)
        {
            DoFlightTest(hole);
        }
        else if (GetUnfinishedTestGroup(aimTests) is not null)
        {
            DoAimTest(hole);
        }
        else if (GetUnfinishedTestGroup(releaseTests) is not null)
        {
            DoReleaseTest(hole);
        }
        else
        {
            RecordingComplete();
        }
    }

    private void RecordingComplete()
    {
        EngineLog.Info("Recording complete");
        recordTime = 0;
        didRecordBaseStats = false;
        // Must be false before GoToNextScene, which would otherwise choose the menu again instead
        // of a hole.
        recordMainMenu = false;
        // Written before GoToNextScene, because that clears the averages.
        WriteData(statAverages, specialAverages);
        GoToNextScene();
    }

    private void BuildAverages()
    {
        statAverages.Clear();
        statAverages.Add(new StatAverage("frame length", UnscaledFrameSeconds));
        preAimStateAverage = new StatAverage("Pre Aim State", UnscaledFrameSeconds);
        ballFlightSwingTests = Groups(name => new("Ball Flight " + name, UnscaledFrameSeconds), name => new("Swing " + name, UnscaledFrameSeconds));
        aimTests = Groups(name => new("Aim " + name, UnscaledFrameSeconds), null);
        // These have no getValue, since their samples come from the stopwatch.
        releaseTests = Groups(name => new("End Aiming " + name), name => new("Release " + name));
        specialAverages.Clear();
        // The order here is the order of lines in the file. One pre-aim line, 12 for flights, 6
        // for aiming and 12 for releases make 31, after the frame length line.
        specialAverages.Add(preAimStateAverage);
        specialAverages.AddRange(AveragesOf(ballFlightSwingTests));
        specialAverages.AddRange(AveragesOf(aimTests));
        specialAverages.AddRange(AveragesOf(releaseTests));
    }

    /// <summary>
    /// Samples use the real frame time, while the phases measured in seconds advance by Time.Delta.
    /// </summary>
    private static double UnscaledFrameSeconds() => Time.RealDelta;

    /// <summary>Six groups, the driver's three pulls and then the putter's.</summary>
    private static SpecialStatTestGroup[] Groups(Func<string, StatAverage> primary, Func<string, StatAverage>? secondary) =>
    [
        .. Clubs.SelectMany(club => Pulls.Select(pull => (Name: club.Name + " " + pull.Name, club.Club, pull.Pull)))
            .Select(test => new SpecialStatTestGroup(primary(test.Name), secondary?.Invoke(test.Name), test.Club, test.Pull)),
    ];

    /// <summary>
    /// Puts each group's secondary average right after its primary one; aim groups have no
    /// secondary and yield a single entry.
    /// </summary>
    private static IEnumerable<StatAverage> AveragesOf(SpecialStatTestGroup[] groups) =>
        groups.SelectMany(group => group.SecondaryStatAverage is { } second ? [group.PrimaryStatAverage, second] : new[] { group.PrimaryStatAverage });
}
