using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// The inbox: messages that the backend publishes, merged with what the player has read or deleted and kept in a file
/// between runs. It looks for mail at start and whenever the game comes back, one look at a time.
/// </summary>
public sealed class InboxManager(IEnumerable<IdentityProvider> identityProviders) : ContentListDownloader<InboxMessage>
{
    public const string InboxMessagesLoadedNotification = "InboxManagerMessagesReloaded";
    public const string MustShowKey = "forceShow";
    public const float DownloadTimeout = 15;

    private readonly IdentityProvider[] _identityProviders = [.. identityProviders];
    private readonly string inboxRequestURL = Pelmar.HostName + "/inbox";
    private bool initialized;
    private bool checkingForMail;

    /// <summary>A download is running; no second one starts meanwhile.</summary>
    public bool CheckingForMail => checkingForMail;

    public bool MustShow => ContentList.Exists(message => message.MustShow);

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        Orvane.Instance.RunOnPause(SaveContentList);
        Orvane.Instance.OnResume += CheckForMailNow;
        LoadContentListFromDisk();
        CheckForMailNow();
    }

    public void CheckForMailNow()
    {
        if (!checkingForMail)
        {
            checkingForMail = true;
            ThreadingUtil.Instance.RunLater(DoDownload(DownloadTimeout));
        }
    }

    public List<InboxMessage> GetAvailableMessages() => ContentList.FindAll(message => message.IsAvailable);

    public int CountUnreadMessages() => ContentList.Count(message => message.IsAvailable && !message.IsRead);

    protected override InboxMessage? GenerateContent(JSONObject? obj, out string? error) => InboxMessage.GenerateMessage(_identityProviders, obj, out error);

    protected override string GetContentRequestURL() => inboxRequestURL;

    protected override string GetContentTag() => "messages";

    protected override string GetContentPath() => Path.Combine(SaveUtil.PersistentDataPath(), "inbox.json");

    protected override void DownloadCanceled(string error) => checkingForMail = false;

    protected override void ContentLoadComplete(JSONObject sourceObject, bool downloaded, bool retry)
    {
        if (downloaded)
        {
            checkingForMail = false;
            NotificationCenter.DefaultCenter.PostNotification(InboxMessagesLoadedNotification, this, new Dictionary<string, object?> { [MustShowKey] = MustShow });
        }
        else
        {
            ContentList.ForEach(message => message.BundleToken?.ExpireToken());
        }
    }
}
