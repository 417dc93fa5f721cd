/*
 * Listens for clubhouse changes and verified purchases once Initialize has made the single
 * instance, and passes the results to AnalyticsEvents.UserProperties. A purchase goes from the
 * notification's product to the catalogue item with the same store ID, then into the save's
 * running total, a change notification and the analytics property. One that cannot be priced or
 * saved is described in the crash log instead.
 */
using System.Globalization;
using System.Text;
using Network;
using Platform.Store;
using RedaRuzaRavi;
using Trellon.Analytics;
using Trellon.Config.Ormel;
using Trellon.Util;

namespace Analytics;

/// <summary>
/// Keeps two user properties up to date: the clubhouse the player is in, and the money they have spent, which grows by the
/// catalogue's US price of each verified purchase.
/// </summary>
public sealed class UserPropertyManager
{
    public const string USDSpentChangedNotification = "USDSpentChanged";

    private static UserPropertyManager? instance;

    static UserPropertyManager()
    {
        Engine.Resetting += () => instance = null;
    }

    private UserPropertyManager()
    {
        Clubhouse.CurrentClubhouseChanged += OnClubhouseChanged;
        NotificationCenter.DefaultCenter.AddObserver(OnTransactionVerified, AnalyticsManager.TransactionVerifiedNotification);
    }

    /// <summary>
    /// Repeated calls keep the existing instance, which stops the handlers from being registered
    /// twice and a purchase from being added twice.
    /// </summary>
    public static void Initialize() => instance ??= new UserPropertyManager();

    private static void OnClubhouseChanged() => AnalyticsEvents.UserProperties.SetClubhouse(Clubhouse.CurrentClubhouse);

    private static void OnTransactionVerified(Notification notification)
    {
        if (notification.UserInfo?.GetValueOrDefault(AnalyticsManager.ProductKey) is not Product product)
        {
            return;
        }

        var productID = product.StoreSpecificID;
        var item = VideDizora.Instance.InAppPurchases.OfType<InAppPurchase>().FirstOrDefault(each => each.ProductID == productID);
        // The first pattern catches a missing item as well as a price of zero or less. Both checks
        // come before any change, so a rejected purchase leaves the total untouched.
        if (item is not { USDPrice: > 0 } || AnalyticsEvents.SaveManager?.CurrentSaveGame is not { } save)
        {
            Log.CrashlyticsLog(DescribeMismatch(productID, item));
            return;
        }

        var player = save.GameData.Player;
        // The total grows before anyone is told, so an observer that reads the save sees the new
        // sum: 10 spent plus a price of 5 is already 15.
        player.USDSpent += item.USDPrice;
        NotificationCenter.DefaultCenter.PostNotification(USDSpentChangedNotification, null);
        AnalyticsEvents.UserProperties.SetUSDSpent(player.USDSpent);
    }

    private static string DescribeMismatch(string productID, InAppPurchase? item)
    {
        // When the text shows an associated IAP but no price line, the item was fine and the save
        // was missing.
        var text = new StringBuilder("<b>A verified purchase added nothing to the money spent</b>");
        text.Append(CultureInfo.InvariantCulture, $"\nProduct ID is <b>{productID}</b>.");
        if (item is not null)
        {
            text.Append(CultureInfo.InvariantCulture, $"\nAssociated IAP found with ID = <b>{item.ID}</b>");
        }

        if (item is { USDPrice: <= 0 })
        {
            text.Append("\n<color=red>IAP had an invalid price of $0 or less.</color>");
        }

        return text.ToString();
    }
}
