/*
 * Claims links that contain the configured retired address and queues an alert instead of reading
 * flags. Data stays empty, so DynamicLinksService finds no callbacks to run, yet the link counts
 * as handled and is not reported as unknown.
 */
using Trellon.Messages;
using Trellon.Util;

namespace Network;

/// <summary>The game's retired web link: recognised, and answered with a dialog that it no longer works.</summary>
public class DynamicLinksProcessorFirebase(ITimeSource timeSource, MessageQueueManager messageQueueManager) : DynamicLinksProcessor(timeSource)
{
    public override int Priority => 20;

    public override Task<Result> RetrieveAndProcessLinkDataAsync(string link)
    {
        var result = new Result();
        var retired = Settings.Get("Links.RetiredUrl");
        // With an empty setting the search text would be a bare "?", which would claim any link
        // with a query, so an empty setting turns recognition off.
        if (retired.Length == 0 || !link.Contains(retired + "?", StringComparison.Ordinal))
        {
            return Task.FromResult(result);
        }

        EngineLog.Info("Received Obsolete Firebase Dynamic Link: " + link);
        result.Handled = true;
        result.Duplicate = IsLinkConsumed(link);
        if (!result.Duplicate)
        {
            messageQueueManager.GameMessages.QueueMessage("Link is no longer supported.", "Shared Link Error", null, "Okay", null);
        }

        return Task.FromResult(result);
    }
}
