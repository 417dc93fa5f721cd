using System.Diagnostics;

namespace Platform.Notifications;

/// <summary>
/// The desktop's notification service through its command-line client. The texts go to the client as separate arguments,
/// with no shell between, so nothing in them is ever read as a command or an option.
/// </summary>
public sealed class DesktopNotifier(string client) : IDesktopNotifier
{
    private const string ClientName = "notify-send";
    private const string OpenAction = "default";

    /// <summary>The client on the search path, or none: then notices are only recorded.</summary>
    public static IDesktopNotifier? Find() =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("PATH") is { } path
            ? path.Split(Path.PathSeparator).Select(folder => Path.Combine(folder, ClientName)).Where(File.Exists).Select(found => new DesktopNotifier(found)).FirstOrDefault()
            : null;

    public bool Show(string title, string body, Action clicked)
    {
        var start = new ProcessStartInfo(client) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "--app-name", App.ProductName, $"--action={OpenAction}=Open", "--wait", "--", title, body })
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }

            Task.Run(() => WaitForClick(process, clicked));
            return true;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"The desktop's notifications could not be reached: {error.Message}");
            return false;
        }
    }

    private static async Task WaitForClick(Process process, Action clicked)
    {
        using (process)
        {
            var answer = await process.StandardOutput.ReadToEndAsync();
            await process.WaitForExitAsync();
            if (answer.Trim() == OpenAction)
            {
                clicked();
            }
        }
    }
}
