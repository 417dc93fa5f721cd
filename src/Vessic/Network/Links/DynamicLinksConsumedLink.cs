namespace Network;

/// <summary>The link a processor accepted last, and when: a repeat within ten seconds of it is a duplicate.</summary>
public sealed class DynamicLinksConsumedLink
{
    public const double TimeOutLengthSec = 10.0;

    public string? url;
    public double time = -1;

    public bool Equals(string link, double now) => now - time <= TimeOutLengthSec && link == url;
}
