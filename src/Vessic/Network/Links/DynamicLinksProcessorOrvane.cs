/*
 * Claims links that begin with the app's own prefix and reads the flags straight from the text
 * after it, with no request to a service. A repeat is claimed but left unread. Its priority of 10
 * puts it after the other two processors shown here.
 */
using Trellon.Util;

namespace Network;

/// <summary>Links of the app's own scheme: flags and values after the prefix, as in a query.</summary>
public class DynamicLinksProcessorOrvane(ITimeSource timeSource) : DynamicLinksProcessor(timeSource)
{
    public const string Prefix = "qlvapp://deeplink/";

    public override int Priority => 10;

    public override Task<Result> RetrieveAndProcessLinkDataAsync(string link)
    {
        var result = new Result();
        if (!link.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return Task.FromResult(result);
        }

        EngineLog.Info("Received Orvane link: " + link);
        result.Handled = true;
        result.Duplicate = IsLinkConsumed(link);
        if (!result.Duplicate)
        {
            ReadItems(link[Prefix.Length..], result.Data);
        }

        return Task.FromResult(result);
    }

    /// <summary>
    /// Splits on "&amp;" and then on "=": a=1&amp;b gives a = 1 and b with an empty value. Empty
    /// text is left out beforehand, since Split would return one empty item and add a flag with no
    /// name. A flag named twice throws.
    /// </summary>
    private static void ReadItems(string rest, Dictionary<string, string> data)
    {
        if (rest.Length == 0)
        {
            return;
        }

        foreach (var item in rest.Split('&'))
        {
            var pieces = item.Split('=');
            if (!data.TryAdd(pieces[0], pieces.Length > 1 ? pieces[1] : ""))
            {
                throw new FormatException("A link names the flag " + pieces[0] + " twice.");
            }
        }
    }
}
