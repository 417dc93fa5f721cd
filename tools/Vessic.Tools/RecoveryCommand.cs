using System.Text.Json.Nodes;
using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>Uploads a recovery record for a player's account, or lists the records that an account has.</summary>
internal static class RecoveryCommand
{
    /// <summary>The game's app name, which the records' address carries.</summary>
    private const string AppName = "lumarcvessic";

    public static int Run(string[] arguments) => StaffRequests.With(arguments, Act);

    private static int Act(StaffRequests staff, string[] rest)
    {
        switch (rest)
        {
            case ["upload", var user, var recordFile]:
                var record = JsonNode.Parse(File.ReadAllText(recordFile))!.ToJsonString();
                Console.WriteLine(staff.Send("POST", Path(user), record));
                return 0;
            case ["list", var user]:
                Console.WriteLine(staff.Send("GET", Path(user)));
                return 0;
            default:
                throw new LaunchException("recovery needs upload <account id> <record file>, or list <account id>.");
        }
    }

    private static string Path(string user) => $"/recovery/{AppName}?userID={Uri.EscapeDataString(user)}";
}
