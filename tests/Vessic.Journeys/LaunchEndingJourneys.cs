using System.Diagnostics;

namespace Vessic.Journeys;

/// <summary>
/// A launch that ends before its steps says how it ended. A game that dies in native code prints nothing, so the way it
/// ended is all that its failure has to tell.
/// </summary>
public sealed class LaunchEndingJourneys
{
    [Fact]
    public void A_launch_ended_by_a_signal_says_which_and_one_held_past_its_time_limit_says_it_was_stopped()
    {
        var killed = Launch(static _ => Process.GetCurrentProcess().Kill(), TimeSpan.FromMinutes(10));
        Assert.Equal((false, "ended by signal 9, exit code 137"), (killed.Succeeded, killed.Ending));

        var held = Launch(static _ => Thread.Sleep(Timeout.Infinite), TimeSpan.FromSeconds(5));
        Assert.Equal((false, null, null, "stopped at its time limit"), (held.Succeeded, held.ExitCode, held.Signal, held.Ending));
    }

    private static GameOutcome Launch(Action<GameDriver> steps, TimeSpan limit)
    {
        using var player = new Player();
        return GameProcess.Run(new GameRequest(steps.Method.DeclaringType!.AssemblyQualifiedName!, steps.Method.MetadataToken, player.DataFolder)
        {
            TimeLimit = limit,
        });
    }
}
