using System.Diagnostics;
using Ormel.Desktop;

namespace Vessic.Tools;

/// <summary>
/// The processor time of the real game standing in its main menu, untouched, as a share of one core: from a few seconds after
/// it arrives, and once it has had no input for half a minute, when it rests; and the same once its window has been hidden.
/// The game runs as a player starts it, in a process and a data folder of its own.
/// </summary>
public sealed class MenuIdleBenchmark : Benchmark
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Untouched = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(90);

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new DriverException("The idle menu is measured in a real window: give it a display.");
        }

        var folder = Directory.CreateTempSubdirectory("vodi-idle-");
        using var process = Launch(folder.FullName);
        try
        {
            WaitForMenu(process, Path.Combine(folder.FullName, "game.log"));
            var sinceMenu = Stopwatch.StartNew();
            Thread.Sleep(Settling);
            yield return ("menuIdleCpuPercent", CpuPercent(process));
            Thread.Sleep(Untouched > sinceMenu.Elapsed ? Untouched - sinceMenu.Elapsed : TimeSpan.Zero);
            yield return ("menuRestCpuPercent", CpuPercent(process));
            if (!X11ProcessWindows.Hide(process.Id))
            {
                throw new DriverException("The game's window was not found on the X display.");
            }

            Thread.Sleep(TimeSpan.FromSeconds(2));
            yield return ("menuHiddenCpuPercent", CpuPercent(process));
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    private static Process Launch(string folder)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Vessic.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };

        // A fresh folder would open on the first lesson's tee; the menu is what is measured.
        start.Environment["VODI_TESTING_SKIPFIRSTTIMEFLOW"] = "true";
        foreach (var argument in (string[])[game, "--data", folder, "--size", "540x960"])
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start)!;
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static void WaitForMenu(Process process, string log)
    {
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Main menu loaded", StringComparison.Ordinal)))
        {
            if (process.HasExited || clock.Elapsed > LongestStart)
            {
                throw new DriverException("The game did not reach its main menu.");
            }

            Thread.Sleep(250);
        }
    }

    private static double CpuPercent(Process process)
    {
        process.Refresh();
        var (before, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(Measured);
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / clock.Elapsed.TotalMilliseconds * 100;
    }
}
