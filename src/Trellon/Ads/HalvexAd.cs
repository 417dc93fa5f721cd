using System.Text.RegularExpressions;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// The house ads of one ad point: the list that the backend keeps for it (saved on the device between runs), the first ad
/// of it that may show, its downloaded bundle and the ad screen built from that bundle's main asset.
/// </summary>
public sealed partial class HalvexAd : ContentListDownloader<HalvexAdContent>
{
    public const string NoInventory = "No available ad inventory";

    /// <summary>Where the list of house ads is asked for.</summary>
    public string HalvexAdURL { get; } = Pelmar.HostName + "/halvexAd";
    private readonly bool shouldRefreshAutomatically;
    private int lastAd;
    private bool refreshingList;
    private bool loadingAd;
    private bool refreshAllTokens;
    private HalvexAdContent? loadingAdContent;
    private HalvexAdContent? currentAdContent;
    private AssetBundle? loadedAdBundle;
    private SceneObject? activeAdObject;

    /// <param name="adPointName">Names the file that keeps the list, so only a plain name is taken: see <see cref="IsSafeAdPointName"/>.</param>
    public HalvexAd(string adPointName, bool refreshAutomatically)
    {
        AdPointName = IsSafeAdPointName(adPointName) ? adPointName : throw new ArgumentException($"'{adPointName}' is not an ad point name.", nameof(adPointName));
        shouldRefreshAutomatically = refreshAutomatically;
        LoadContentListFromDisk();
        if (refreshAutomatically)
        {
            RefreshContentList();
        }
    }

    public event Action<AdLoadEventArgs>? AdLoadSucceeded;

    public event Action<AdLoadEventArgs>? AdLoadFailed;

    public event Action? WillShow;

    public event Action? DidShow;

    public event Action? WillClose;

    public event Action? DidClose;

    public event Action<AdClickedEventArgs>? AdClicked;

    public string AdPointName { get; }

    /// <summary>Gives the ad screens' buttons the advertising actions: the screens come from bundles, outside the container.</summary>
    public Func<AdvertisingEvents>? EventsHandler { get; set; }

    /// <summary>Seconds that a request may take; no limit unless set.</summary>
    public float RequestTimeout { get; set; } = float.PositiveInfinity;

    public string? CurrentAd => currentAdContent?.RCI.ContentName;

    public int CurrentAdID => currentAdContent?.ID ?? 0;

    /// <summary>
    /// Ad point names come from the backend and name a file on the device: letters, digits, spaces, "_" and "-" only, so that
    /// none can reach outside the list's folder.
    /// </summary>
    public static bool IsSafeAdPointName(string? name) => name is { Length: > 0 and <= 64 } && SafeName().IsMatch(name) && name.Trim().Length > 0;

    public void RefreshContentList()
    {
        if (refreshingList)
        {
            return;
        }

        refreshingList = true;
        ThreadingUtil.Instance.RunLater(DoDownload(RequestTimeout));
    }

    public void RefreshContentTokens() => refreshAllTokens = true;

    public void RequestAd()
    {
        if (loadingAd)
        {
            return;
        }

        loadingAd = true;
        if (refreshingList)
        {
            return;
        }

        if (shouldRefreshAutomatically)
        {
            RefreshContentList();
        }
        else
        {
            FindAndDownloadAd(online: true);
        }
    }

    public void OnAdClicked(string buttonAction) => AdClicked?.Invoke(new AdClickedEventArgs(buttonAction));

    protected override HalvexAdContent? GenerateContent(JSONObject? obj, out string? error) => HalvexAdContent.GenerateHalvexAd(obj, out error);

    protected override string GetContentRequestURL() => HalvexAdURL;

    protected override string GetContentTag() => "ads";

    protected override string GetContentPath() => Path.Combine(SaveUtil.PersistentDataPath(), "HalvexAds", AdPointName + ".json");

    protected override void WriteCustomRequestParameters(ExtendedDataOutputStream output)
    {
        output.WriteUTF("adPoint");
        output.WriteUTF(AdPointName);
        output.WriteUTF("lastAdID");
        output.WriteUTF(lastAd.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void WriteCustomJSONData(JSONObject sourceObject) => sourceObject["lastAd"] = new JSONValue(lastAd);

    protected override void DownloadCanceled(string error)
    {
        refreshingList = false;
        if (loadingAd && !FindAndDownloadAd(online: false))
        {
            LoadFailed(error, successful: false);
        }
    }

    protected override void ContentLoadComplete(JSONObject sourceObject, bool downloaded, bool retry)
    {
        refreshingList = false;
        if (shouldRefreshAutomatically && !downloaded)
        {
            refreshAllTokens = true;
        }

        if (loadingAd)
        {
            FindAndDownloadAd(online: true);
        }

        if (sourceObject.ContainsKey("lastAd"))
        {
            lastAd = unchecked((int)sourceObject.GetLongNumber("lastAd"));
        }
    }

    [GeneratedRegex("^[A-Za-z0-9 _-]+$")]
    private static partial Regex SafeName();

    /// <summary>Starts the download of the first ad that may show (offline, only one already on the device); false when there is none.</summary>
    private bool FindAndDownloadAd(bool online)
    {
        // Offline no fresh token can be had, so the tokens of the bundles on the device stay good until the next look online.
        if (refreshAllTokens && online)
        {
            ContentList.ForEach(entry => entry.BundleToken?.ExpireToken());
            refreshAllTokens = false;
        }

        var chosen = ContentList.Find(entry => entry.HasContent && entry.CanShow && (online || entry.IsContentDownloaded));
        if (chosen is null)
        {
            if (online)
            {
                LoadFailed(NoInventory, successful: true);
            }

            return false;
        }

        loadingAdContent = chosen;
        ThreadingUtil.Instance.RunLater(chosen.DownloadContent(new HalvexAdDownloadDelegate(this), RequestTimeout));
        return true;
    }

    private void LoadSucceeded(AssetBundle bundle, RemoteContentToken token)
    {
        if (currentAdContent is null || currentAdContent.BundleToken != token)
        {
            UnloadAd();
        }

        (currentAdContent, loadedAdBundle, loadingAdContent, loadingAd) = (loadingAdContent, bundle, null, false);
        AdLoadSucceeded?.Invoke(new AdLoadEventArgs(null, LoadSuccessful: true));
    }

    private void LoadFailed(string error, bool successful)
    {
        loadingAd = false;
        AdLoadFailed?.Invoke(new AdLoadEventArgs(error, successful));
    }

    /// <summary>How a load ended; a failure that is successful means that the list held no ad to show.</summary>
    public sealed record AdLoadEventArgs(string? Error, bool LoadSuccessful);

    public sealed record AdClickedEventArgs(string ButtonAction);

    /// <summary>Hears how the download of an ad's bundle ended.</summary>
    public sealed class HalvexAdDownloadDelegate(HalvexAd parent) : IGetContentDelegate
    {
        public HalvexAd Parent { get; } = parent;

        public void ContentRetrieved(AssetBundle bundle, RemoteContentToken token) => Parent.LoadSucceeded(bundle, token);

        public void ContentNotRetrieved(string error) => Parent.LoadFailed(error, successful: false);

        public void Progress(float fraction, int totalSizeInBytes)
        {
        }

        public bool ShouldContinue(float secondsSinceLastProgress) => true;
    }
}
