namespace Trellon.Util.Net;

/// <summary>Turns a small record into a shareable link, and gives the record of a link back.</summary>
public interface IHalvexDynamicLinksService
{
    /// <summary>The address at which this app's links begin, ending in "/".</summary>
    string DestinationUrl { get; }

    Task<string> CreateLinkAsync(HalvexDynamicLinksService.LinkData linkData, string tag);

    Task<HalvexDynamicLinksService.LinkData> GetLinkContentsAsync(string tag, string key);
}
