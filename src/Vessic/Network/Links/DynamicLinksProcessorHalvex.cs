/*
 * Claims links under the link service's destination address, fetches their contents by the last
 * two path segments and returns the metadata's flags. The order matters: the address is matched
 * first, then duplicates are dropped, and the service is asked after that. With priority 30 it is
 * tried before the other processors shown here.
 */
using System.Globalization;
using System.Text.Json;
using Trellon.Pelmar;
using Trellon.Util;
using Trellon.Util.Net;

namespace Network;

/// <summary>Links of the in-house link service: the flags are the members of the link's metadata.</summary>
public class DynamicLinksProcessorHalvex(ITimeSource timeSource, IHalvexDynamicLinksService linkService, Func<AppInstanceManager> appInstanceManager)
    : DynamicLinksProcessor(timeSource)
{
    public override int Priority => 30;

    /// <summary>
    /// Blank metadata gives no flags. Members that are not strings are skipped, and a repeated name
    /// keeps its last string value: {"a":"1","b":2,"a":"3"} yields a = 3 alone. Malformed JSON, or
    /// a root that is not an object, throws.
    /// </summary>
    public static Dictionary<string, string> ProcessContents(string? metadata)
    {
        var data = new Dictionary<string, string>();
        if (string.IsNullOrWhiteSpace(metadata))
        {
            return data;
        }

        using var document = JsonDocument.Parse(metadata);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.String)
            {
                data[member.Name] = member.Value.GetString()!;
            }
        }

        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "received link contents; (flags:{0})", data.Count));
        return data;
    }

    public override async Task<Result> RetrieveAndProcessLinkDataAsync(string link)
    {
        var result = new Result();
        var destination = linkService.DestinationUrl;
        var app = "/" + appInstanceManager().AppVariation.AppName + "/";
        // The same address with "/r" put before the app's segment is accepted too: for an app
        // called name, host/name/ also matches host/r/name/.
        var alternative = destination.Replace(app, "/r" + app, StringComparison.Ordinal);
        if (!link.StartsWith(destination, StringComparison.Ordinal) && !link.StartsWith(alternative, StringComparison.Ordinal))
        {
            return result;
        }

        EngineLog.Info("Received Halvex link: " + link);
        result.Handled = true;
        result.Duplicate = IsLinkConsumed(link);
        if (result.Duplicate)
        {
            return result;
        }

        // The query is cut off first so that slashes in it cannot shift the segments:
        // host/name/tag/id?x=a/b gives tag and id.
        var pieces = link.Split('?')[0].Split('/');
        var contents = await linkService.GetLinkContentsAsync(pieces[^2], pieces[^1]);
        foreach (var (flag, value) in ProcessContents(contents.metadata))
        {
            result.Data[flag] = value;
        }

        return result;
    }
}
