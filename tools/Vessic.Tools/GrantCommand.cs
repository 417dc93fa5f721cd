/*
 * Checks three arguments, packs them as JSON and posts them through StaffRequests, which hands
 * Grant its connection and the remaining arguments.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>Gives a player currency, which reaches their game with its next session-control exchange.</summary>
public static class GrantCommand
{
    public static int Run(string[] arguments) => StaffRequests.With(arguments, Grant);

    private static int Grant(StaffRequests staff, string[] rest)
    {
        // NumberStyles.None takes digits only, so "-5", "1,000" and " 5" are refused, as is a
        // number too large for a long.
        if (rest is not [var player, var kind, var amountText] || !long.TryParse(amountText, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
        {
            throw new LaunchException("Name the player's user id, the currency kind and a whole amount.");
        }

        var body = new JsonObject { ["player"] = player, ["kind"] = kind, ["amount"] = amount }.ToJsonString();
        Console.WriteLine(staff.Send("POST", "/currency/grant", body));
        return 0;
    }
}
