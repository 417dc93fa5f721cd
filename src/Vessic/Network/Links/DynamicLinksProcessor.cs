using Trellon.Util;

namespace Network;

/// <summary>Recognises one kind of link and reads the flags it carries.</summary>
public class DynamicLinksProcessor(ITimeSource timeSource)
{
    private readonly DynamicLinksConsumedLink consumedLink = new();

    public virtual int Priority => 0;

    public virtual Task<Result> RetrieveAndProcessLinkDataAsync(string link) => throw new NotImplementedException();

    /// <summary>Accepts a link unless it is the one accepted within the last ten seconds; the window counts from that acceptance.</summary>
    protected bool IsLinkConsumed(string link)
    {
        var now = timeSource.BestGuessCurrentDateTime.ToSecondsSince1970();
        if (!consumedLink.Equals(link, now))
        {
            consumedLink.url = link;
            consumedLink.time = now;
            return false;
        }

        EngineLog.Info("Ignoring a duplicate link: " + link);
        return true;
    }

    /// <summary>What a processor made of a link.</summary>
    public sealed class Result
    {
        public bool Handled { get; set; }

        public bool Duplicate { get; set; }

        public Dictionary<string, string> Data { get; } = [];
    }
}
