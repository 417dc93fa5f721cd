using System.Collections;
using System.IO.Compression;
using System.Text;
using Trellon.Pelmar.Util;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// Moves copies of the save to and from the backend, outside the cloud save: support's copy with a ticket, the daily copy,
/// and the copy that a recovery link brings back.
/// </summary>
public class GameDataTransfer
{
    public const string LastTransferDateKey = "GameDataTransferLastAutoUploadDate";
    public const int ResponseTypeGameData = 2;

    /// <summary>The backend's own limit for a reply; a transfer never waits longer.</summary>
    private const float TransferTimeout = 60;

    private static GameDataTransfer? instance;

    static GameDataTransfer() => Engine.Resetting += () => instance = null;

    protected GameDataTransfer()
    {
        UploadURL = Pelmar.HostName + "/uploadGameData";
        DownloadURL = Pelmar.HostName + "/downloadGameData";
    }

    public static GameDataTransfer Instance => instance ??= new GameDataTransfer();

    public string UploadURL { get; }

    public string DownloadURL { get; }

    /// <summary>The link that the last upload sent with one brought back, for staff to pass on to the player.</summary>
    public string? LastRecoveryLink { get; private set; }

    /// <summary>The day as the daily upload counts them: (year − 2016) × 366 + the day of the year.</summary>
    public static int DayNumber(DateTime time) => ((time.Year - 2016) * 366) + time.DayOfYear;

    public void TransferToServer(byte[] data, bool dontReplaceData, bool shortExpirationDate, bool sendRecoveryLink, Action<Error>? callback = null)
    {
        List<string> flags = [];
        AddFlag(flags, dontReplaceData, "dontReplaceData");
        AddFlag(flags, shortExpirationDate, "shortExpirationDate");
        AddFlag(flags, sendRecoveryLink, "sendRecoveryLink");
        ThreadingUtil.Instance.RunOnOrmelMainThread(Upload(flags, data, callback ?? (_ => { })));
    }

    public void TransferFromServer(string gameDataKey, Action<byte[]?, Error>? callback = null) =>
        ThreadingUtil.Instance.RunOnOrmelMainThread(Download(gameDataKey, callback ?? ((_, _) => { })));

    /// <summary>Starts the daily upload when it is due: never on the first day an installation sees, nor after the clock went back.</summary>
    public bool AutoTransferSaveGame()
    {
        var today = DayNumber(GameTime.Now);
        if (AbstractSaveManager.AbstractInstance is not { } saveManager || today < 0)
        {
            return false;
        }

        var stored = Preferences.GetInt(LastTransferDateKey);
        if (stored == 0 || today < stored)
        {
            Preferences.SetInt(LastTransferDateKey, today);
            return false;
        }

        if (stored == today || saveManager.SaveCurrentDataToString() is not { Length: > 0 } text)
        {
            return false;
        }

        Preferences.SetInt(LastTransferDateKey, today);
        TransferToServer(Encoding.UTF8.GetBytes(text), dontReplaceData: true, shortExpirationDate: false, sendRecoveryLink: false, error =>
        {
            if (error.ErrorType != Error.Type.NoError)
            {
                Preferences.SetInt(LastTransferDateKey, today - 1);
            }
        });
        return true;
    }

    /// <summary>What a download reply holds: the save, the server's refusal, or nothing when it holds neither.</summary>
    public static (byte[]? Data, Error? Outcome) ReadDownloadReply(byte[] reply)
    {
        foreach (var item in ResponseObject.ReadResponseObjects(reply))
        {
            switch (item.Type)
            {
                case ResponseObject.ResponseTypeError:
                    return (null, new Error(Error.Type.ServerError, "Server returned error: " + item.PayloadAsString));
                case ResponseTypeGameData:
                    return (item.Payload, Error.NoError);
                default:
                    EngineLog.Info("Skipping unknown object type " + item.Type + " of length " + item.Length);
                    break;
            }
        }

        return (null, null);
    }

    /// <summary>
    /// The reply as a JSON object, or none. What the parser cannot read is only a warning: the upload then fails with a server
    /// error, which is logged and handed to the caller.
    /// </summary>
    private static JSONObject? ParseReply(string text)
    {
        using var damageExpected = JSONLogger.ExpectingDamage();
        return JSONObject.Parse(text);
    }

    /// <summary>The outcome of an upload from its reply, which is none when the reply was not a JSON object.</summary>
    private static Error ReadUploadReply(JSONObject? parsed) => parsed switch
    {
        null => new Error(Error.Type.ServerError, "Invalid response while transferring game data to the server"),
        var reply when reply.ContainsKey("error") => new Error(Error.Type.ServerError, "Error transferring game data to the server: " + reply.OptString("error")),
        _ => Error.NoError,
    };

    private static void AddFlag(List<string> flags, bool on, string name)
    {
        if (on)
        {
            flags.Add(name);
        }
    }

    private static byte[] Body(IEnumerable<(string Key, string Value)> fields, Action<ExtendedDataOutputStream> finish)
    {
        using var body = new MemoryStream();
        Pelmar.WritePelmarHeader(body);
        using (var content = new ExtendedDataOutputStream(new GZipStream(body, CompressionLevel.Fastest, leaveOpen: true)))
        {
            foreach (var (key, value) in fields)
            {
                content.WriteUTF(key);
                content.WriteUTF(value);
            }

            RequestParameters.Instance.WriteParametersToStream(content, RequestType.GameDataTransfer);
            finish(content);
        }

        return body.ToArray();
    }

    /// <summary>
    /// Logs a failed transfer as a warning: a key that has expired or never was, and a server out of reach, are what a player
    /// meets with an old link or no connection, and each caller tells the player so.
    /// </summary>
    private static Error Failed(Error error)
    {
        if (error.ErrorType != Error.Type.NoError)
        {
            EngineLog.Warning(error.Detail ?? "");
        }

        return error;
    }

    /// <summary>Staff's signature, which a copy sent with a recovery link needs: over the method, the path, the body and the time.</summary>
    private static Dictionary<string, string>? StaffSignature(string url, byte[] body)
    {
        if (Settings.Get("Support.StaffKey") is not { Length: > 0 } key)
        {
            return null;
        }

        var timestamp = TimeUtil.CurrentTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new()
        {
            [RequestSigning.TimestampHeader] = timestamp,
            [RequestSigning.HashHeader] = HashUtil.MakeHMAC(RequestSigning.MessageV2("POST", url, Encoding.UTF8.GetString(body), timestamp), key),
        };
    }

    private IEnumerator Upload(List<string> flags, byte[] data, Action<Error> callback)
    {
        var body = Body(flags.Select(flag => (flag, "true")), content =>
        {
            content.WriteInt(data.Length);
            content.Write(data);
        });
        using var request = new PelmarRequest(null, UploadURL, body, flags.Contains("sendRecoveryLink") ? StaffSignature(UploadURL, body) : null);
        yield return request.MakeRequest(useTimeout: true, TransferTimeout);
        var reply = string.IsNullOrEmpty(request.Error) ? ParseReply(Encoding.UTF8.GetString(request.Bytes)) : null;
        LastRecoveryLink = reply?.OptString("recoveryLink");
        callback(Failed(string.IsNullOrEmpty(request.Error)
            ? ReadUploadReply(reply)
            : new Error(Error.Type.NetworkError, "Failed to transfer game data to the server: " + request.Error)));
    }

    private IEnumerator Download(string gameDataKey, Action<byte[]?, Error> callback)
    {
        using var request = new PelmarRequest(null, DownloadURL, Body([("gameDataKey", gameDataKey)], _ => { }));
        yield return request.MakeRequest(useTimeout: true, TransferTimeout);
        if (!string.IsNullOrEmpty(request.Error))
        {
            callback(null, Failed(new Error(Error.Type.NetworkError, "Failed to transfer game data from the server: " + request.Error)));
            yield break;
        }

        var (data, outcome) = ReadDownloadReply(request.Bytes);
        if (outcome is { } known)
        {
            callback(data, Failed(known));
        }
        else
        {
            // A reply that holds no save and no refusal still ends the wait, as a refusal.
            callback(null, Failed(new Error(Error.Type.ServerError, "The server returned no game data")));
        }
    }

    public readonly record struct Error(Error.Type ErrorType, string? Detail)
    {
        public static readonly Error NoError = new(Type.NoError, null);

        public enum Type
        {
            NoError = 0,
            NetworkError = 1,
            ServerError = 2,
        }
    }
}
