/*
 * Carries one operation from request to callback. APICall queues the Exchange coroutine, which
 * builds the body, sends it, waits, and lets the operation's process function turn the reply into
 * a response. Failures along the way, whether the service is disabled, a text doesn't fit, the
 * transport fails or the reply can't be read, go through Failed, so the callback gets a response
 * of the operation's own type with the error set.
 */
using System.Collections;
using System.IO.Compression;
using System.Security.Cryptography;
using Trellon.Pelmar.Util;
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>One operation's exchange: the signed, compressed request and the reading of its reply.</summary>
public sealed partial class TeamPlaySession
{
    /// <summary>
    /// The header written first must be exactly this long; the digest then fills bytes 4 to 23 and
    /// the compressed fields start at 24.
    /// </summary>
    private const int DigestStart = 4;
    private const int DigestLength = 20;
    private const float RequestTimeoutSeconds = 15;

    /// <summary>The request bytes: the backend's header, the digest of what follows and the salt, and the compressed fields.</summary>
    public byte[] RequestBody(string actionRequirement, Action<ExtendedDataOutputStream> writeBody)
    {
        using var buffer = new MemoryStream();
        Pelmar.WritePelmarHeader(buffer);
        // Room for the digest, which can't be known until the compressed fields behind it are
        // complete.
        buffer.Write(new byte[DigestLength]);
        // Disposing the output ends the gzip data before the buffer is copied, and leaveOpen keeps
        // the buffer usable after that.
        using (var output = new ExtendedDataOutputStream(new GZipStream(buffer, CompressionLevel.Fastest, leaveOpen: true)))
        {
            output.WriteBoolean(UseTestDatabase);
            output.WriteUTF(AppID);
            output.WriteUTF(actionRequirement);
            writeBody(output);
        }

        var bytes = buffer.ToArray();
        // The hash covers the compressed bytes followed by the salt, but the salt is not part of
        // the bytes returned.
        var signed = bytes.AsSpan(DigestStart + DigestLength).ToArray().Concat(SecretSalt).ToArray();
#pragma warning disable CA5350 // the server checks requests by this digest
        SHA1.HashData(signed).CopyTo(bytes, DigestStart);
#pragma warning restore CA5350
        return bytes;
    }

    private static byte[] Decompress(byte[] reply)
    {
        // An empty or one-byte reply fails this pattern too; without the check, empty input would
        // decompress to no data and count as a reply without segments.
        if (reply is not [0x1f, 0x8b, ..])
        {
            throw new InvalidDataException("The reply is not gzip data");
        }

        using var input = new GZipStream(new MemoryStream(reply), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>Runs the standard segments through the response and hands the others to the operation.</summary>
    private static T ReadReply<T>(byte[]? reply, T response, Action<ResponseObject, T> readOther)
        where T : Response
    {
        // Null stands for a failed exchange and is read as an empty reply, so the response comes
        // back as it was given.
        foreach (var segment in ResponseObject.ReadResponseObjects(reply ?? []))
        {
            switch (segment.Type)
            {
                case ResponseError:
                    response.Error = new Error(segment.PayloadAsString);
                    break;
                case ResponseHeaders:
                    response.Headers = ReadHeaders(segment);
                    break;
                case ResponseSessionControllerName:
                    response.SessionControllerName = segment.PayloadAsString;
                    break;
                default:
                    readOther(segment, response);
                    break;
            }
        }

        return response;
    }

    private static Headers ReadHeaders(ResponseObject segment)
    {
        using var input = segment.OpenStream();
        // C# evaluates arguments from left to right, so their order here is the order of the
        // fields in the segment.
        return new Headers(input.ReadBoolean(), input.ReadBoolean(), input.ReadUTF(), TeamPlayTime.FromMillis(input.ReadLong()));
    }

    private void APICall(string name, string actionRequirement, TeamPlayCallback? callback, Action<ExtendedDataOutputStream> writeBody, Func<byte[]?, Response> process) =>
        ThreadingUtil.Instance.RunLater(Exchange(name, actionRequirement, callback, writeBody, process));

    private IEnumerator Exchange(string name, string actionRequirement, TeamPlayCallback? callback, Action<ExtendedDataOutputStream> writeBody, Func<byte[]?, Response> process)
    {
        if (Disabled)
        {
            callback?.Invoke(Failed(process, new Error(ErrorType.Disabled, "Team Play is disabled")));
            yield break;
        }

        if (BuildRequest(actionRequirement, writeBody) is not { } body)
        {
            callback?.Invoke(Failed(process, new Error(ErrorType.BadRequest, $"The \"{name}\" request does not fit its format")));
            yield break;
        }

        using var request = new PelmarRequest(testServer, TeamPlayURLBase + name, body);

        // The exchange waits as long as the transport does.
        yield return request.MakeRequest(useTimeout: false, RequestTimeoutSeconds);
        if (!string.IsNullOrEmpty(request.Error))
        {
            var detail = $"Failed to make \"{name}\" call: {request.Error}";
            EngineLog.Error(detail);
            // An error such as "500 Internal Server Error" is laid to the server; "404 Not Found"
            // would count as a network error.
            var type = request.Error.StartsWith("500", StringComparison.Ordinal) ? ErrorType.ServerError : ErrorType.NetworkError;
            callback?.Invoke(Failed(process, new Error(type, detail)));
            yield break;
        }

        callback?.Invoke(Processed(process, request.Bytes));
    }

    /// <summary>None when a text is too long for its 16-bit count.</summary>
    private byte[]? BuildRequest(string actionRequirement, Action<ExtendedDataOutputStream> writeBody)
    {
        try
        {
            return RequestBody(actionRequirement, writeBody);
        }
        catch (ArgumentException exception)
        {
            EngineLog.Error("Team-play request not sent: " + exception.Message);
            return null;
        }
    }

    private static Response Failed(Func<byte[]?, Response> process, Error error)
    {
        // The error is set after process has run, so process can't see it and its own value of
        // Error is replaced.
        var response = process(null);
        response.Error = error;
        return response;
    }

    private static Response Processed(Func<byte[]?, Response> process, byte[] reply)
    {
        try
        {
            return process(Decompress(reply));
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or InvalidOperationException or ArgumentException or InvalidCastException)
        {
            EngineLog.Error("Exception processing response: " + exception);
            // Runs process a second time, now with null, for a new response instead of the
            // half-filled one.
            return Failed(process, new Error(ErrorType.BadResponse, exception));
        }
    }
}
