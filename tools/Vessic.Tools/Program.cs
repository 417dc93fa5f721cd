/*
 * Turns the command line into one tool's run and its result into the process's exit code. Main
 * sets the clock first, then matches the arguments against a list of patterns, and the command
 * that fits gets the words after its name. A LaunchException from a command becomes a one-line
 * message and exit code 2, the same code as for arguments that fit no pattern.
 */
using Vessic.Desktop;

namespace Vessic.Tools;

internal static class Program
{
    /// <summary>
    /// The closing quotes set the margin that is stripped, so the commands keep their two-space
    /// indent under the first line. The text is kept by hand beside the patterns in Main, and a new
    /// command needs an entry in both.
    /// </summary>
    private const string Usage = """
        Usage: dotnet run --project tools/Vessic.Tools -c Release -- <command>

          check [name ...]                        load all content and report what is wrong with it
          shots <folder> [name ...] [--size WxH]  save a picture of every screen, at 9:16, 9:19 and 3:4 (needs a display)
          bench [name ...] [--json]               measure the named figures (those that draw need a display)
          golfer [rounds] [--trace]               print the computer golfer's averages on every hole
          opponents                               record the house opponents into content/services/opponents
          matchmaking [agents]                    simulate players finding opponents, and print how their games went
          shake [seeds] [--seconds N] [--jobs K] [--clock <UTC time>] [--trace | --traces <folder>]
                                                  play at random on seeds such as 1-20, N game seconds each, from now
                                                  or the clock given, with every step printed, or written to a file
                                                  for each seed in the folder
          app-config                              encipher content/services/app-config.plist for shipping
          startup-code                            list the generic code that start-up runs, for the executables'
                                                  images to hold (src/Vessic.Desktop/StartupCode.mibc)
          analytics <data folder> [kind [provider]] print the analytics records that a game's own services keep
          analytics --url <address> --key <key> ...  the same for shared services, with their viewer key
          tickets <data folder> [--files <folder>]  print the support tickets, and save their files
          recovery <data folder> upload <account> <record file>   give a player a recovery record (or: list <account>)
          grant <data folder> <user id> <kind> <amount>  give a player currency, delivered with their next session
          tickets|recovery|grant --url <address> --key <staff key> ...  the same for shared services
        """;

    private static int Main(string[] arguments)
    {
        // This comes before the dispatch so that the command runs on the shifted clock from its
        // first step.
        FollowClockOffset();
        try
        {
            // A slice hands on what is left, which may be an empty array: "shots out Menu" gives
            // the folder "out" and the rest ["Menu"]. Patterns without a slice need the exact
            // count, so "opponents" with another word after it, or "shots" without a folder, falls
            // through to the usage and 2.
            return arguments switch
            {
                [] or ["--help" or "-h" or "help"] => ShowUsage(Console.Out, 0),
                ["check", .. var names] => CheckCommand.Run(names),
                ["shots", var folder, .. var rest] => ShotsCommand.Run(folder, rest),
                ["bench", .. var rest] => BenchCommand.Run(rest),
                ["golfer", .. var rest] => GolferCommand.Run(rest),
                ["opponents"] => OpponentsCommand.Run(),
                ["matchmaking", .. var rest] => MatchmakingCommand.Run(rest),
                ["shake", .. var rest] => ShakeCommand.Run(rest),
                ["app-config"] => AppConfigCommand.Run(),
                ["startup-code"] => StartupCodeCommand.Run(),
                ["analytics", .. var rest] => AnalyticsCommand.Run(rest),
                ["grant", .. var rest] => GrantCommand.Run(rest),
                ["tickets", .. var rest] => TicketsCommand.Run(rest),
                ["recovery", .. var rest] => RecoveryCommand.Run(rest),
                [GameProcess.Command, var scenario, var request] => GameProcess.Serve(scenario, request),
                _ => ShowUsage(Console.Error, 2),
            };
        }
        catch (LaunchException error)
        {
            // Only the message is printed, without a stack trace, and to the error stream, so that
            // output piped from a command stays apart. Exceptions of other types are not caught
            // here.
            Console.Error.WriteLine(error.Message);
            return 2;
        }
    }

    /// <summary>
    /// The tools read no player's settings file, so the setting that moves the clock comes from the environment here, as the
    /// game takes it, for what they serve, sign or write over a game's data folder to keep the game's time.
    /// </summary>
    private static void FollowClockOffset()
    {
        // An unset or empty variable leaves the offset as it is.
        if (Environment.GetEnvironmentVariable("VODI_TESTING_CLOCKOFFSET") is { Length: > 0 } seconds)
        {
            // The parser asks for a setting through a function; this one answers with the
            // variable's text whatever name it is asked for.
            Clock.Offset = Vessic.Services.ServerOptions.ClockOffset(_ => seconds);
        }
    }

    /// <summary>The usage keeps its lines and columns, where an error's message is a single line.</summary>
    private static int ShowUsage(TextWriter writer, int exitCode)
    {
        // Help that was asked for goes to standard output with 0, and a mistaken command line to
        // the error stream with 2.
        writer.WriteLine(Usage);
        return exitCode;
    }
}
