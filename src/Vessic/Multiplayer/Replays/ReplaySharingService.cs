namespace Network;

/// <summary>How a replay leaves the device and comes back to it: the clubhouse chat, shared links and the share sheet.</summary>
public class ReplaySharingService
{
    public const string ReplaySharingLinkTag = "replay";
    public const string ReplayDataFlag = "ReplayData";

    // TODO(replays): sharing to the clubhouse and the share sheet, the cooldown, and the question for a replay from a link

    /// <summary>The link-safe form of a Base64 text: no padding, and "-" and "_" for "+" and "/".</summary>
    public static string MakeBase64StringUrlSafe(string base64) =>
        base64.Replace("=", "", StringComparison.Ordinal).Replace('+', '-').Replace('/', '_');

    public static string MakeUrlSafeStringBase64(string linkSafe)
    {
        var base64 = linkSafe.Replace('-', '+').Replace('_', '/');
        return base64.PadRight(base64.Length + ((4 - (base64.Length % 4)) % 4), '=');
    }
}
