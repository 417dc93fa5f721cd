using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Platform.Suite;

namespace Platform.Analytics;

/// <summary>
/// Carries what the analytics services were told to the online services. Recording only queues, so that it is cheap on the
/// main thread; the uploader's own thread keeps the queue in the outbox within a second, and sends the outbox every
/// <see cref="FlushSeconds"/>, when the app pauses and when it quits. A batch leaves the outbox once the services have
/// stored it; when they cannot be reached it waits for the next flush. While the consent switch is off nothing is recorded.
/// </summary>
public sealed class AnalyticsUploader : IDisposable
{
    public const float FlushSeconds = 30;
    public const int BatchSize = 500;
    public const string UrlSetting = "Analytics.Url";
    public const string KeySetting = "Analytics.Key";
    public const string InstallationFile = "analytics-installation.txt";

    private const int PersistMilliseconds = 500;
    private const float UploadTimeoutSeconds = 10;

    private static readonly Lock SharedLock = new();
    private static AnalyticsUploader? shared;

    private readonly ConcurrentQueue<AnalyticsRecord> pending = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly object progress = new();
    private readonly AnalyticsOutbox outbox;
    private readonly string launch = Guid.NewGuid().ToString("N")[..12];
    private readonly Thread thread;
    private long sequence;
    private long lastUpload = Environment.TickCount64;
    private long requestedUploads;
    private long finishedUploads;
    private volatile bool stopping;

    static AnalyticsUploader()
    {
        Engine.Resetting += Forget;
    }

    public AnalyticsUploader(string dataFolder, string url, string key)
    {
        Installation = ReadInstallation(Path.Combine(dataFolder, InstallationFile));
        outbox = new AnalyticsOutbox(Path.Combine(dataFolder, AnalyticsOutbox.FileName));
        Url = url;
        Key = key;
        thread = new Thread(Run) { IsBackground = true, Name = "Analytics uploads" };
        thread.Start();
    }

    /// <summary>The uploader of the data folder in use, made on first use.</summary>
    public static AnalyticsUploader Shared
    {
        get
        {
            lock (SharedLock)
            {
                return shared ??= new AnalyticsUploader(Folders.Data, Settings.Get(UrlSetting), Settings.Get(KeySetting));
            }
        }
    }

    /// <summary>Raised on the recording thread with each record kept, for the design console and tests to watch.</summary>
    public static event Action<AnalyticsRecord>? Recorded;

    /// <summary>This installation's own id, kept in the data folder.</summary>
    public string Installation { get; }

    public string Url { get; }

    private string Key { get; }

    /// <summary>Records one thing that a provider's service was told. Safe from any thread.</summary>
    public static void Record(string provider, string kind, string name, JsonObject? data = null) =>
        Shared.Add(provider, kind, name, data);

    /// <summary>Records one thing whose data is a single text, such as a screen's name. Safe from any thread.</summary>
    public static void RecordText(string provider, string kind, string name, string textName, string? text) =>
        Shared.AddText(provider, kind, name, textName, text);

    public void Add(string provider, string kind, string name, JsonObject? data)
    {
        if (IsRecording)
        {
            Keep(new AnalyticsRecord(launch, NextNumber(), NowMilliseconds, provider, kind, name, data));
        }
    }

    public void AddText(string provider, string kind, string name, string textName, string? text)
    {
        if (IsRecording)
        {
            Keep(new AnalyticsRecord(launch, NextNumber(), NowMilliseconds, provider, kind, name, textName, text));
        }
    }

    /// <summary>Asks for the outbox to be sent now, without waiting for it.</summary>
    public void RequestUpload() => RequestUploadNumber();

    /// <summary>
    /// Sends what was recorded until now and returns when that was tried, or false when the time is up first; what the services
    /// did not take stays in the outbox.
    /// </summary>
    public bool UploadAndWait(TimeSpan limit)
    {
        var number = RequestUploadNumber();
        var deadline = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        lock (progress)
        {
            while (finishedUploads < number)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !thread.IsAlive)
                {
                    return false;
                }

                Monitor.Wait(progress, TimeSpan.FromMilliseconds(left));
            }
        }

        return true;
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join(TimeSpan.FromSeconds(2));
    }

    private static void Forget()
    {
        lock (SharedLock)
        {
            shared?.Dispose();
            shared = null;
        }
    }

    private bool IsRecording => AnalyticsCollection.Enabled && !stopping;

    private long NextNumber() => Interlocked.Increment(ref sequence);

    private void Keep(AnalyticsRecord record)
    {
        pending.Enqueue(record);
        Recorded?.Invoke(record);
    }

    private static long NowMilliseconds => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    private static string ReadInstallation(string path)
    {
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: 32 } kept)
        {
            return kept;
        }

        var made = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, made);
        return made;
    }

    private void Run()
    {
        while (!stopping)
        {
            wake.WaitOne(PersistMilliseconds);
            EngineLog.Guard(Step);
        }

        EngineLog.Guard(Persist);
    }

    private long RequestUploadNumber()
    {
        var number = Interlocked.Increment(ref requestedUploads);
        wake.Set();
        return number;
    }

    private void Step()
    {
        var requested = Interlocked.Read(ref requestedUploads);
        Persist();
        var due = Environment.TickCount64 - lastUpload >= FlushSeconds * 1000;
        if (requested > finishedUploads || due)
        {
            lastUpload = Environment.TickCount64;
            UploadAll();
        }

        lock (progress)
        {
            finishedUploads = Math.Max(finishedUploads, requested);
            Monitor.PulseAll(progress);
        }
    }

    private void Persist()
    {
        List<AnalyticsRecord> taken = [];
        while (pending.TryDequeue(out var record))
        {
            taken.Add(record);
        }

        outbox.Append(taken);
    }

    private void UploadAll()
    {
        while (outbox.Count > 0 && !stopping && SendBatch(outbox.Peek(BatchSize)) is var sent and > 0)
        {
            outbox.Remove(sent);
        }
    }

    /// <summary>The number of records that the services took, or 0 when they could not be reached or refused.</summary>
    private int SendBatch(JsonArray records)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out _))
        {
            return 0;
        }

        var count = records.Count;
        var body = Encoding.UTF8.GetBytes(new JsonObject { ["installation"] = Installation, ["records"] = records }.ToJsonString());
        var request = WebRequest.Post(Url, body, "application/json");
        request.Timeout = UploadTimeoutSeconds;
        Sign(request, body);
        request.SendAndBlock();
        if (request.Result == WebResult.Success)
        {
            return count;
        }

        EngineLog.Warning($"The analytics services did not take {count} records ({request.StatusCode} {request.ErrorText}); they are sent later.");
        return 0;
    }

    private void Sign(WebRequest request, byte[] body)
    {
        var timestamp = NowMilliseconds.ToString(CultureInfo.InvariantCulture);
        var message = $"{Encoding.UTF8.GetString(body)}&timestamp={timestamp}";
        var hash = HMACSHA256.HashData(Encoding.UTF8.GetBytes(Key), Encoding.UTF8.GetBytes(message));
        request.Headers["hvx-verification-timestamp"] = timestamp;
        request.Headers["hvx-verification-hash"] = Convert.ToBase64String(hash);
    }
}
