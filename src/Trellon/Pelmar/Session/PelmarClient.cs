/*
 * Carries out one session-control exchange as a coroutine run by PelmarTimer. Send builds a
 * compressed body, waits for the request, parses the reply into a dictionary and posts that
 * dictionary, whatever happened on the way. A reply is a run of segments, each a type byte, a
 * four-byte length and a payload, closed by a zero type byte. ParseResponse walks them and
 * ReadSegment decodes one. Failures in building or reading are caught by Attempt and become text
 * under ErrorKey, so observers must expect a result with missing keys.
 */
using System.Collections;
using System.IO.Compression;
using Trellon.Pelmar.Reward;
using Trellon.Pelmar.Util;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>Makes one session-control exchange and posts what it learnt, errors included, as a notification.</summary>
public class PelmarClient
{
    public const int ResponseCodeEnd = 0;
    public const int ResponseCodeError = 1;
    public const int ResponseCodeUserID = 2;
    public const int ResponseCodeAppInstanceID = 3;
    public const int ResponseCodeAppConfig = 4;
    public const int ResponseCodeCurrentTime = 5;
    public const int ResponseCodeAnalyticsUnavailable = 6;
    public const int ResponseCodeSnsResult = 7;
    public const int ResponseCodeReward = 8;
    public const string ErrorNoConnection = "No Connection";
    public const string ErrorClient = "Client Error: ";

    /// <summary>
    /// A reply may hold 100 segments before its end byte; a 101st type byte throws.
    /// </summary>
    private const int MaxSegments = 100;
    /// <summary>
    /// A reply that took 19,999 ms may still set the clock; one that took 20,000 ms may not, since
    /// the server's time could be stale by then.
    /// </summary>
    private const long SlowestTrustedReplyMs = 20_000;

    /// <summary>
    /// Fixed when the client is built, so a later change of the test-host preference does not reach
    /// this client.
    /// </summary>
    private readonly string serverURL = Pelmar.HostName + "/sessionControl";

    /// <summary>
    /// Joins texts with a line break instead of replacing, so an early segment error survives a
    /// later failure of the whole reply.
    /// </summary>
    public static void AddError(Dictionary<string, object?> result, string text) =>
        result[Pelmar.ErrorKey] = result.GetValueOrDefault(Pelmar.ErrorKey) is string earlier ? earlier + "\r\n" + text : text;

    /// <summary>Reads the segments into the result. A malformed reply throws, and what was read before it stays.</summary>
    public static void ParseResponse(
        ExtendedDataInputStream input, Dictionary<string, object?> result, long responseTime, bool timestampReliable, int totalLength)
    {
        for (var count = 0; input.ReadUnsignedByte() is var type and not ResponseCodeEnd; count++)
        {
            if (count == MaxSegments)
            {
                throw new InvalidDataException($"More than {MaxSegments} responses");
            }

            input.BeginSegment(ReadLength(input, totalLength));
            try
            {
                // The value is stored only after EndSegment has accepted the segment, so one that
                // fails to read leaves an error but no half-read value.
                var (key, value) = ReadSegment(input, type, result, timestampReliable ? responseTime : null);
                input.EndSegment();
                if (key is not null)
                {
                    // Add throws on a repeated key. That ends the parsing, keeps the first value,
                    // and Attempt records a client error.
                    result.Add(key, value);
                }
            }
            catch (SegmentException error)
            {
                // Only this segment is given up; the loop goes on with the next type byte.
                Pelmar.LogWarning($"Error reading response: {type} with error: {error.Message}");
                AddError(result, "Error reading response: " + type);
            }
        }
    }

    /// <summary>
    /// The parsed values are discarded, so what remains for a test to see is a side effect, such as
    /// the received server time, or an exception.
    /// </summary>
    public static void UnitTestFakeServerSendWithTimestamp(ExtendedDataInputStream input, long responseTime, int length) =>
        ParseResponse(input, [], responseTime, timestampReliable: true, length);

    public virtual IEnumerator Send(float timeout)
    {
        Dictionary<string, object?> result = [];
        Pelmar.LogVerbose("Client sending information to server.");
        PelmarRequest? request = null;
        // The steps before and after the wait are wrapped separately because C# forbids yield
        // return inside a try block that has a catch. If building fails, request stays null and
        // the result carries just the error.
        Attempt(result, () => request = new PelmarRequest(null, serverURL, BuildBody()), Pelmar.LogError);
        if (request is not null)
        {
            var sentAt = TimeManager.GetElapsedRealtime();
            yield return request.MakeRequest(useTimeout: true, timeout);

            // What the server sends is outside the game's control: a broken reply is worth a warning, not an error.
            Attempt(result, () => ReadReply(request, result, sentAt), Pelmar.LogWarning);
        }

        NotificationCenter.DefaultCenter.PostNotification(Pelmar.SessionControlResponseNotification, null, result);
        var config = (result.GetValueOrDefault(Pelmar.AppConfigKey) as AppConfig)?.AppConfigID.ToString() ?? "none";
        Pelmar.LogVerbose(
            $"Client disconnected, appConfigID = {config} current userID = {RequestParameters.Instance.UserID} "
            + $"error = {result.GetValueOrDefault(Pelmar.ErrorKey)}");
    }

    private static byte[] BuildBody()
    {
        using var body = new MemoryStream();
        Pelmar.WritePelmarHeader(body);
        // The four header bytes stay uncompressed in front of the gzip data. This block must close
        // before ToArray, since GZipStream writes its last bytes on disposal; leaveOpen keeps the
        // body usable after that.
        using (var content = new ExtendedDataOutputStream(new GZipStream(body, CompressionLevel.Fastest, leaveOpen: true)))
        {
            content.WriteLong(TimeManager.CurrentTimeMillis());
            RequestParameters.Instance.WriteParametersToStream(content, RequestType.SessionControl);
            content.WriteByte(0);
        }

        return body.ToArray();
    }

    private static void ReadReply(PelmarRequest request, Dictionary<string, object?> result, long sentAt)
    {
        // An unfinished request counts as no connection; a finished one with an error reports that
        // error. Neither has its bytes parsed.
        if (!request.Done || !string.IsNullOrEmpty(request.Error))
        {
            AddError(result, request.Done ? "Request Error downloading App Config: " + request.Error : ErrorNoConnection);
            return;
        }

        var now = TimeManager.GetElapsedRealtime();
        using var input = new ExtendedDataInputStream(new MemoryStream(request.Bytes));
        ParseResponse(input, result, now, now - sentAt < SlowestTrustedReplyMs, request.Bytes.Length);
    }

    private static void Attempt(Dictionary<string, object?> result, Action step, Action<string> log)
    {
        // InvalidDataException needs its own clause ahead of the general one so that it is logged
        // as a warning whatever log was passed. EndOfStreamException is an IOException and so is
        // reported as no connection.
        try
        {
            step();
        }
        catch (InvalidDataException error)
        {
            // A reply from outside that cannot be read is the server's fault, and the game carries on without it.
            Pelmar.LogWarning("Error trying to communicate with server: " + error.Message);
            AddError(result, ErrorClient + error.Message);
        }
        catch (IOException error)
        {
            log("Probably a connection error trying to communicate with server: " + error.Message);
            AddError(result, ErrorNoConnection);
        }
        catch (Exception error)
        {
            log("Error trying to communicate with server: " + error.Message);
            AddError(result, ErrorClient + error.Message);
        }
    }

    private static int ReadLength(ExtendedDataInputStream input, int totalLength)
    {
        if (Remaining() < sizeof(int))
        {
            throw new InvalidDataException($"Response not long enough. Length = {totalLength}; Remaining = {Remaining()}");
        }

        // The length does not count the type byte or itself. In a 12-byte reply whose first
        // segment starts at 0, 7 bytes remain after the length: 7 passes, 8 throws, and 0 is a
        // valid empty segment.
        return input.ReadInt() switch
        {
            < 0 and var length => throw new InvalidDataException("Invalid segment length: " + length),
            var length when length > Remaining() =>
                throw new InvalidDataException($"Segment longer than remaining response. Length = {length}; Remaining = {Remaining()}"),
            var length => length,
        };

        long Remaining() => totalLength - input.BaseStream.Position;
    }

    /// <returns>What to store once the segment has ended cleanly, if anything.</returns>
    private static (string? Key, object? Value) ReadSegment(
        ExtendedDataInputStream input, int type, Dictionary<string, object?> result, long? reliableResponseTime)
    {
        switch (type)
        {
            case ResponseCodeUserID:
                return (Pelmar.UserIDKey, input.ReadUnsignedLong());
            case ResponseCodeAppInstanceID:
                return (Pelmar.AppInstanceIDKey, input.ReadUnsignedLong());
            case ResponseCodeAppConfig:
                // The id comes first and the rest of the segment is the enciphered config. If
                // nothing is left, the data is empty and AppConfigRefreshed rejects it.
                return (Pelmar.AppConfigKey, new AppConfig(input.ReadUnsignedInt(), input.ReadBytes(input.GetSegmentLengthRemaining())));
            case ResponseCodeReward:
                return (Pelmar.RewardsKey, new PelmarReward(input.ReadUTF(), input.ReadLong()));
            case ResponseCodeError:
                // Written to the result directly, so several error segments add up instead of
                // colliding on one key.
                AddError(result, input.ReadUTF());
                break;
            // When the reply was too slow the guard fails, and the segment falls to the default
            // case and is skipped.
            case ResponseCodeCurrentTime when reliableResponseTime is { } responseTime:
                TimeManager.Instance.SetReceivedTimestampFromServer(input.ReadLong(), responseTime, Pelmar.TimestampSource);
                break;
            case ResponseCodeAnalyticsUnavailable:
                // The value is unused but must be read, to bring the input to the end of the
                // segment.
                input.ReadInt();
                Pelmar.LogWarning("Received analytics unavailable, but we were not expecting this.");
                break;
            case ResponseCodeSnsResult:
                input.ReadUTF();
                Pelmar.LogWarning("Received Sns Result, but we were not expecting this.");
                break;
            default:
                // Skipping by length lets a reply contain types this client does not know.
                input.SkipToEndOfSegment();
                break;
        }

        return default;
    }
}
