/*
 * Sends single named values about the player to the backend as attributes, skipping values that
 * are zero or missing.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Trellon.Pelmar;

namespace Network;

public partial class BcwInit
{
    /// <summary>Gives the backend the session-control backend's id for the player.</summary>
    private static void PushPelmarId()
    {
        if (RequestParameters.Instance.UserID is not 0 and var id)
        {
            PushAttribute("pelmarID", id.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void PushAttribute(string name, string value)
    {
        // Without an authenticated session the value is dropped, not queued, so it has to be
        // pushed again later, as ApplyPlayer does with the id.
        if (Authenticated)
        {
            // The false argument leaves the player's other attributes in place.
            Bcw.PlayerStateService?.UpdateAttributes(
                new JsonObject { [name] = value }.ToJsonString(), false, BrainCloudCallbackUtil.GenericOnSuccessCallback(null), BrainCloudCallbackUtil.GenericOnFailureCallback(null));
        }
    }

    private void PushMoneySpent()
    {
        if (SaveGame?.GameData.Player.USDSpent is > 0 and var spent)
        {
            PushAttribute("usdSpend", spent.ToString(CultureInfo.InvariantCulture));
        }
    }
}
