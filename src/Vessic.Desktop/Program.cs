/*
 * Runs the game from command line to exit code: 0 after the help text, 2 after a LaunchException,
 * otherwise what the host's loop returns.
 */
using Ormel.Desktop;

namespace Vessic.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] arguments)
    {
        NativeHeap.BoundThreadHeaps();
        StartupProfile.Begin("game");
        try
        {
            return Run(LaunchOptions.Parse(arguments));
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }
    }

    private static int Run(LaunchOptions options)
    {
        if (options.WantsHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        // Disposal runs in reverse, so the host goes first and the session keeps the data folder
        // locked until then.
        using var session = new GameSession(options);
        session.BeginServices();
        using var host = new DesktopHost(new DesktopOptions { Title = "Vodi Quallop", Size = options.Size });
        try
        {
            session.Start();
            return host.Run();
        }
        catch (ContentException error)
        {
            // Abandon shuts the game down before unwinding disposes the host and the session.
            throw GameSession.Abandon(error);
        }
    }
}
