using System.Globalization;
using System.Text;
using Trellon.Analytics;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Pelmar;

/// <summary>
/// Whether attribution data about this player is shared with partners: the player's backend id, the steps the attribution
/// analytics reported while deciding, and the ids that the configuration opts out.
/// </summary>
public class AppsFlyerOptOutCheckScreen : DesignConsoleScreen
{
    public const string MatchSuffix = ": match";

    /// <summary>The steps of the attribution provider's opt-out check so far in this run, oldest first.</summary>
    public static IReadOnlyList<string> Steps => AppsFlyerOptOutSteps.All;

    [InjectedProperty]
    public TrellonConfiguration Configuration { get; set; } = null!;

    /// <summary>Adds a step for the screen to show; kept for the whole run.</summary>
    public static void ProcessStep(string text) => AppsFlyerOptOutSteps.ProcessStep(text);

    /// <summary>Each id on its own line, the player's own marked.</summary>
    public static string OptedOutIds(IEnumerable<ulong> ids, ulong userId)
    {
        var text = new StringBuilder();
        foreach (var id in ids)
        {
            text.Append(id.ToString(CultureInfo.InvariantCulture));
            text.Append(id == userId ? MatchSuffix : "");
            text.Append('\n');
        }

        return text.ToString();
    }

    public override void OnPush()
    {
        base.OnPush();
        var userId = RequestParameters.Instance.UserID;
        AddText("Pelmar User ID: ", () => userId.ToString(CultureInfo.InvariantCulture));
        AddText("processing: ", string.Join("\n", Steps));
        AddText("Opted Out Ids: ", () => OptedOutIds(Configuration.AppsFlyerOptOutUsers, userId));
    }
}
