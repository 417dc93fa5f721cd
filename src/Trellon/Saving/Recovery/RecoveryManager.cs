/*
 * Turns a recovery link into a record that waits to be applied. HandleURL checks the link, waits
 * while an identity provider is busy signing in, and then downloads the save under the link's key.
 * ShowOutcome has the bytes decoded and the text passed to the save manager's LoadRecoveryData,
 * which checks the record and whose account it belongs to. A failed download, decoding or check
 * ends in an alert. A save manager must have been initialised before a download ends.
 */
using System.Text;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>Receives recovery links, downloads the save that one names, and hands it to the save manager.</summary>
public class RecoveryManager : Component
{
    private const string DecodingErrorTitle = "Decoding Error";
    private const string TryAgainOrContactSupport = "Please try again or contact support for more assistance.";

    private static readonly List<IdentityProvider> ActiveIdentityProviders = [];
    /// <summary>
    /// Encoding.UTF8 would replace bad bytes with U+FFFD and let a damaged record through; this one
    /// throws, and Recover turns that into an alert.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// What a recovery link starts with; the rest of it is the key of the save. Other services leave these links to this one.
    /// </summary>
    public const string DefaultRecoveryURLFormat = "halvexsoftware://recovery?";

    /// <summary>
    /// A plain prefix, not a format string: HandleURL compares it character by character and cuts
    /// it off to get the key.
    /// </summary>
    public string RecoveryURLFormat = DefaultRecoveryURLFormat;

    /// <summary>Added to the message that asks the player to sign in first.</summary>
    public string HowToLogInMessage = "";

    static RecoveryManager() => Engine.Resetting += ActiveIdentityProviders.Clear;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    /// <summary>Every identity provider calls this when it is created.</summary>
    public static void AddIdentityProvider(IdentityProvider provider) => ActiveIdentityProviders.Add(provider);

    public void DoInitialization()
    {
        Orvane.Instance.OnHandleURL += HandleURL;
        // A link handled before the subscription raised no call here, so the last one is taken up
        // now; HandleURL ignores null.
        HandleURL(Orvane.Instance.LastHandledURL);
    }

    public void HandleURL(string? url)
    {
        // The length test drops a link without a key. The default prefix has 26 characters, so a
        // link of 26 is ignored and one of 29 yields a key of three.
        if (url == null || url.Length <= RecoveryURLFormat.Length || !url.StartsWith(RecoveryURLFormat, StringComparison.Ordinal))
        {
            return;
        }

        // Whose save it may be can only be judged once signing in has settled.
        NotificationCenter.DefaultCenter.RemoveObserver(this, IdentityProvider.AuthenticationStateChangedNotification);
        // Waits for one busy provider at a time. The retry comes back through here and finds the
        // next one, if any.
        if (ActiveIdentityProviders.Find(IsBusy) is { } busy)
        {
            NotificationCenter.DefaultCenter.AddObserver(RetryHandlingURL, IdentityProvider.AuthenticationStateChangedNotification, busy);
            return;
        }

        Download(url[RecoveryURLFormat.Length..]);
    }

    protected override void OnDestroy()
    {
        Orvane.Instance.OnHandleURL -= HandleURL;
        NotificationCenter.DefaultCenter.RemoveObserver(this);
    }

    private static bool IsBusy(IdentityProvider provider) =>
        provider.AuthenticationState is IdentityProvider.State.RestoringSession or IdentityProvider.State.SigningIn;

    /// <summary>
    /// Reads the last link anew, so a newer link replaces the one that was waiting. The observer is
    /// removed first, since HandleURL may add one again for the same provider.
    /// </summary>
    private void RetryHandlingURL(Notification notification)
    {
        NotificationCenter.DefaultCenter.RemoveObserver(this, notification.Name, notification.Sender);
        HandleURL(Orvane.Instance.LastHandledURL);
    }

    private void Download(string key)
    {
        var queue = MessageQueueManager.SystemMessages;
        var loading = queue.QueueAlert("Loading...", "Data Recovery", null, null);
        GameDataTransfer.Instance.TransferFromServer(key, (data, error) =>
        {
            // The loading alert goes first, so that the outcome is not queued behind it.
            queue.Remove(loading, DialogResult.Dismissed);
            ShowOutcome(data, error);
        });
    }

    /// <summary>Hands a downloaded save to the save manager, or tells the player in an alert why it cannot be had.</summary>
    public void ShowOutcome(byte[]? data, GameDataTransfer.Error error)
    {
        if (data == null)
        {
            ReportTransferError(error.ErrorType);
        }
        else
        {
            Recover(data);
        }
    }

    private void Recover(byte[] data)
    {
        string record;
        try
        {
            record = StrictUtf8.GetString(data);
        }
        catch (DecoderFallbackException)
        {
            Alert(DecodingErrorTitle, "The data returned by the server could not be decoded. " + TryAgainOrContactSupport);
            return;
        }

        // NoError means that the record has passed its checks and a synchronisation has been asked
        // for to apply it; the game may not have been replaced yet.
        ReportLoadError(AbstractSaveManager.AbstractInstance!.LoadRecoveryData(record, forSupport: false));
    }

    private void ReportLoadError(Error error)
    {
        switch (error.Code)
        {
            case ErrorCode.NoError:
                break;
            case ErrorCode.InvalidUser:
                // CheckSignedInAs fills this text with the account name held in the record.
                var user = error.Text(Error.RequiredUserKey) ?? "<invalid account>";
                Alert("Sign in to restore", $"This data is associated with the account for {user}. "
                    + "You must sign into this account before you can load this recovery data. " + HowToLogInMessage);
                break;
            case ErrorCode.IncompatibleData:
                Alert("Upgrade Required.", "You must upgrade to the latest version of the application before you can load this data",
                    AppStoreExtensions.OpenCurrentStore);
                break;
            default:
                Alert(DecodingErrorTitle, $"The data returned by the server is corrupt. ({(int)error.Code}) " + TryAgainOrContactSupport);
                break;
        }
    }

    private void ReportTransferError(GameDataTransfer.Error.Type type)
    {
        // The last arm takes every other type, so a new one gets the general text instead of an
        // exception.
        var (title, message) = type switch
        {
            GameDataTransfer.Error.Type.ServerError => ("No Data", "The game data you are trying to load does not exist or is expired."),
            GameDataTransfer.Error.Type.NetworkError => ("Network Error",
                "A network error has occurred. Please make sure you are connected to the internet "
                + "and try opening the recovery link again."),
            _ => ("Unknown Error", "An unknown error has occurred. Please try again later or contact support for more assistance."),
        };
        Alert(title, message);
    }

    private void Alert(string title, string message, Action? onDismiss = null) =>
        MessageQueueManager.SystemMessages.QueueAlert(message, title, onDismiss);
}
