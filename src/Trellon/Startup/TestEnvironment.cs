/*
 * Works out the environment name from the build setting or a content file, and derives the run's
 * test level from it. Initialize publishes the name to expressions, stores the level and opens the
 * design console when there is one. CrashInWrongEnvironment is a separate check that compares the
 * name with the build's signature and may end the process.
 */
using Trellon.DesignConsole;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Startup;

/// <summary>Which backend environment this build talks to, and the test behaviour that follows from it.</summary>
public static class TestEnvironment
{
    public const string ProductionEnvironmentName = "production";
    public const string DevelopmentEnvironmentName = "dev";
    public const string StagingEnvironmentName = "staging";
    public const string ExtTestEnvironmentName = "exttest";
    public const string NormalTestEnvironmentName = "test";

    static TestEnvironment()
    {
        // Static state outlives an engine reset, so the level is put back by hand.
        Engine.Resetting += () => TestLevel = TestLevelType.None;
    }

    public static TestLevelType TestLevel { get; set; }

    /// <summary>Ends the process on the spot.</summary>
    internal static Action<string> Abort { get; set; } = Environment.FailFast;

    /// <summary>The environment's name; empty in production.</summary>
    public static string FetchEnvironmentString()
    {
        // The setting wins; the file is read only when the setting is blank. With neither, the
        // result is empty.
        var setting = Settings.Get("Build.Environment").Trim();
        var file = Path.Combine(Folders.Content, "environment.txt");
        return setting is "" && File.Exists(file) ? File.ReadAllText(file).Trim() : setting;
    }

    /// <summary>
    /// An empty name gives 'P', from "production"; "staging" gives 'S'.
    /// </summary>
    public static char FetchEnvironmentStringChar() =>
        char.ToUpperInvariant(FetchEnvironmentString().FirstOrDefault(ProductionEnvironmentName[0]));

    public static void Initialize(DesignConsoleToggler? toggler)
    {
        var environment = FetchEnvironmentString();
        EvaluatorVariables.Instance.SetContextValue("$environment", environment);
        TestLevel = LevelOf(environment, TestDevice.IsTestDevice());
        if (TestLevel != TestLevelType.None)
        {
            var kind = TestLevel == TestLevelType.Full ? "full" : "simple";
            EngineLog.Info($"Initializing {kind} test environment. environment: \"{environment}\"");
            // The simple level is also reached on devices that are not test devices, hence the
            // override.
            toggler?.SetDesignConsoleEnabled(true, evenIfNotTestDevice: true);
        }
    }

    /// <summary>Stops a test build that carries a release signature, and a build that names no release signature.</summary>
    public static void CrashInWrongEnvironment(IReadOnlyCollection<string> productionFingerprints)
    {
        // An empty list crashes in every environment. Otherwise three things must hold together:
        // the device reports a signature id, the list contains it, and the environment has a name.
        if (productionFingerprints.Count == 0)
        {
            Crash("No production fingerprint provided.");
        }
        else if (DeviceUID.GetAllDeviceIDs().GetValueOrDefault("androidSigID") is { Length: > 0 } fingerprint
            && productionFingerprints.Contains(fingerprint)
            && FetchEnvironmentString() is not "")
        {
            Crash("Non-production build executing in live environment.");
        }
    }

    /// <summary>
    /// The first matching arm decides. A test device gets Full everywhere but in "exttest", where
    /// it gets Simple. Other devices get Simple in "exttest", "test" and "staging", and None
    /// elsewhere, "dev" included.
    /// </summary>
    private static TestLevelType LevelOf(string environment, bool isTestDevice) => environment switch
    {
        not ExtTestEnvironmentName when isTestDevice => TestLevelType.Full,
        ExtTestEnvironmentName or NormalTestEnvironmentName or StagingEnvironmentName => TestLevelType.Simple,
        _ => TestLevelType.None,
    };

    private static void Crash(string reason)
    {
        // Logged first, because the default Abort, Environment.FailFast, does not return.
        EngineLog.Error(reason);
        Abort(reason);
    }
}
