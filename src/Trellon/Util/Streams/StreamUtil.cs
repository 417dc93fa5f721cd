namespace Trellon.Util;

/// <summary>Reads whole streams.</summary>
public static class StreamUtil
{
    /// <summary>Every byte of the stream. One that can seek is read from its start and left where it was.</summary>
    public static byte[] ReadAllBytes(this Stream stream)
    {
        if (!stream.CanSeek)
        {
            return ReadToEnd(stream);
        }

        long position = stream.Position;
        try
        {
            stream.Position = 0;
            return ReadToEnd(stream);
        }
        finally
        {
            stream.Position = position;
        }
    }

    private static byte[] ReadToEnd(Stream stream)
    {
        var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
