using System.Collections;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>One entry of a server-chosen list, which may name a remote content bundle of its own.</summary>
public class ContentListItem
{
    public ContentListItem(JSONObject json)
    {
        RCI = new RemoteContentIdentifier(json);
        BundleToken = RemoteBundleManager.Instance.GetTokenForContent(RCI);
    }

    /// <summary>Set by the derived entry from its own member; entries are merged by it.</summary>
    public int ID { get; protected set; }

    public RemoteContentIdentifier RCI { get; }

    public RemoteContentToken? BundleToken { get; set; }

    public bool HasContent => RCI.HasContent;

    public bool IsContentDownloaded => RemoteBundleManager.Instance.IsCached(RCI);

    public override string ToString() => ToJSON().ToString();

    /// <summary>Keeps the older entry's downloaded content while both name the same one.</summary>
    public virtual void MergeWith(ContentListItem other)
    {
        if (other.RCI == RCI)
        {
            BundleToken = other.BundleToken;
        }
    }

    public virtual JSONObject ToJSON(JSONObject? obj = null) => RCI.ToJSON(obj);

    /// <summary>A routine that delivers the entry's bundle, fetching a fresh token first unless the one held is still good.</summary>
    public IEnumerator DownloadContent(IGetContentDelegate downloadDelegate, float timeout)
    {
        var proxy = new GetContentDelegateProxy(this, downloadDelegate);
        return BundleToken is { IsExpired: false } token
            ? RemoteBundleManager.Instance.DownloadBundle(RCI, token, proxy, timeout)
            : RemoteBundleManager.Instance.GetContentCoroutine(RCI, proxy, timeout, GetType().Name);
    }

    /// <summary>Stands between a download and its listener, and keeps the token of what arrived.</summary>
    public sealed class GetContentDelegateProxy(ContentListItem parent, IGetContentDelegate target) : IGetContentDelegate
    {
        public void ContentRetrieved(AssetBundle bundle, RemoteContentToken token)
        {
            parent.BundleToken = token;
            target.ContentRetrieved(bundle, token);
        }

        public void ContentNotRetrieved(string error) => target.ContentNotRetrieved(error);

        public void Progress(float fraction, int totalSizeInBytes) => target.Progress(fraction, totalSizeInBytes);

        public bool ShouldContinue(float secondsSinceLastProgress) => true;
    }
}
