/*
 * Fills a message text in three steps: the player's name, one placeholder for each currency type,
 * then the user id. PlayerName tries the social identity, then game services, then a default.
 * Nothing is kept between calls, so a later call gives the balances of that moment.
 */
using System.Globalization;
using Trellon.Saving;

namespace Trellon.Pelmar;

/// <summary>The player's own values in a message's text: "%NAME%", "%BASIC_CURRENCY%", "%PREMIUM_CURRENCY%" and "%USER_ID%".</summary>
public static class InboxPlaceholders
{
    public const string DefaultName = "Player";

    public static string Replace(string text, IReadOnlyList<IdentityProvider> identityProviders)
    {
        var replaced = text.Replace("%NAME%", PlayerName(identityProviders), StringComparison.Ordinal);
        // Without a current save game the currency placeholders stay in the text as written.
        if (AbstractSaveManager.AbstractInstance?.CurrentSaveGameBase is { } saveGame)
        {
            foreach (var type in Enum.GetValues<CurrencyType>())
            {
                var balance = saveGame.Currency.GetCurrency(type).DisplayBalance.ToString(CultureInfo.InvariantCulture);
                replaced = replaced.Replace($"%{type.ToString().ToUpperInvariant()}_CURRENCY%", balance, StringComparison.Ordinal);
            }
        }

        return replaced.Replace("%USER_ID%", RequestParameters.Instance.UserID.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private static string PlayerName(IReadOnlyList<IdentityProvider> identityProviders)
    {
        // Only the first matching provider is asked; if its name is empty, game services come
        // next, not another provider.
        var social = identityProviders.OfType<IdentityProviderFacebook>().FirstOrDefault(provider => provider.IsAnonymous || provider.Authenticated);
        return social?.ShortHumanReadableIdentity is { Length: > 0 } name
            ? name
            : GameServices.IsLoggedIn && GameServices.PlayerName is { Length: > 0 } player ? player : DefaultName;
    }
}
