using System.Diagnostics;
using Xunit.Sdk;

namespace Vessic.Journeys;

/// <summary>
/// A launch that ends before its steps says how it ended. A game that dies in native code prints nothing, so the way it
/// ended and the end of its own log are all that its failure has to tell.
/// </summary>
public sealed class LaunchEndingJourneys
{
    [Fact]
    public void A_launch_ended_by_a_signal_says_which_and_what_the_game_logged_last()
    {
        using var player = new Player();
        var failure = Assert.ThrowsAny<XunitException>(() => player.Play(static game =>
        {
            game.WaitForHome();
            EngineLog.Info("The last word before the end.");
            Process.GetCurrentProcess().Kill();
        }));

        Assert.Contains("(ended by signal 9, exit code 137)", failure.Message, StringComparison.Ordinal);
        Assert.Contains("The end of the game's log:", failure.Message, StringComparison.Ordinal);
        Assert.Contains("Info: The last word before the end.", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_launch_held_past_its_time_limit_says_it_was_stopped()
    {
        using var player = new Player();
        Action<GameDriver> steps = static _ => Thread.Sleep(Timeout.Infinite);
        var held = GameProcess.Run(new GameRequest(steps.Method.DeclaringType!.AssemblyQualifiedName!, steps.Method.MetadataToken, player.DataFolder)
        {
            TimeLimit = TimeSpan.FromSeconds(5),
        });

        Assert.Equal((false, null, null, "stopped at its time limit"), (held.Succeeded, held.ExitCode, held.Signal, held.Ending));
    }
}
