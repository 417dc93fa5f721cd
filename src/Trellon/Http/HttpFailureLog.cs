namespace Trellon.Util;

/// <summary>Logs a failed request. Being offline is ordinary, so only a server's refusal is an error.</summary>
internal static class HttpFailureLog
{
    public static void Write(long statusCode, string text, Exception failure)
    {
        if (statusCode == 0)
        {
            Log.TagW(HalvexHttpClient.Tag, "{0}", text);
        }
        else
        {
            Log.TagE(HalvexHttpClient.Tag, "{0}", failure, text);
        }
    }
}
