namespace Vessic.Services;

/// <summary>The body of a request for a content list: the backend's four header bytes, then the gzip-packed key and value texts.</summary>
internal static class ContentListRequest
{
    private const byte ProtocolVersion = 5;
    private const int HeaderBytes = 4;

    /// <summary>The pairs of a content-list request; unlike session control, no time comes before them.</summary>
    public static Dictionary<string, string> ReadParameters(byte[] body)
    {
        if (body is not [ProtocolVersion, _, _, _, ..])
        {
            throw Refusal.BadRequest("This is not a content-list request of a version that we speak.");
        }

        using var content = new MemoryStream(Request.Unpack(body[HeaderBytes..]));
        return SessionControl.ReadPairs(content);
    }
}
