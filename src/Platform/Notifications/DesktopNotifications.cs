using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Notifications;

/// <summary>
/// Local notifications on a desktop. The pending list is kept in the data folder. While the game runs, a notification that
/// comes due with its window minimised, hidden or behind others goes to the desktop's notification service; with none (as
/// with no window) it is only recorded. A click on it brings the window to the front and is handed to the game as the
/// notification that opened it. While the game is closed nothing shows: a notification that came due then is dropped.
/// </summary>
/// <remarks>The game's frames stop while its window is minimised, so the pending list is watched on a timer thread of its own.</remarks>
public sealed class DesktopNotifications : INotificationBridge, IDisposable
{
    public const string FileName = "notifications.json";

    private const int KeptShown = 50;
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(250);

    private readonly Lock gate = new();
    private readonly Lock looking = new();
    private readonly string path;
    private readonly IDesktopNotifier? notifier;
    private readonly List<JsonObject> pending;
    private readonly JsonArray shown;
    private readonly Queue<string> delivered = new();
    private readonly Timer timer;

    public DesktopNotifications(string path, IDesktopNotifier? notifier)
    {
        this.path = path;
        this.notifier = notifier;
        var saved = Read(path);
        pending = [.. (saved["pending"] as JsonArray ?? []).OfType<JsonObject>().Select(each => (JsonObject)each.DeepClone()).Where(each => FireDate(each) > Clock.UtcNow)];
        shown = saved["shown"]?.DeepClone() as JsonArray ?? [];
        timer = new Timer(_ => Poll(), null, PollInterval, PollInterval);
    }

    /// <summary>The clock's time at the last look at the pending list.</summary>
    public DateTime LastPolled { get; private set; }

    /// <summary>What the file in <paramref name="path"/> says came due while the window was away, oldest first.</summary>
    public static IReadOnlyList<ShownNotice> ReadShown(string path) =>
        [.. (Read(path)["shown"] as JsonArray ?? []).OfType<JsonObject>().Select(Notice)];

    public void ScheduleNotification(string notification)
    {
        if (ParseObject(notification) is { } parsed)
        {
            lock (gate)
            {
                pending.Add(parsed);
            }
        }
    }

    public void Cancel(string notification)
    {
        var extras = ParseObject(notification)?["extras"]?.ToString();
        lock (gate)
        {
            pending.RemoveAll(each => extras is not null ? each["extras"]?.ToString() == extras : each.ToJsonString() == notification);
        }
    }

    public void CancelAll()
    {
        lock (gate)
        {
            pending.Clear();
        }
    }

    public void SavePendingNotifications() => Save();

    public string? PopDeliveredNotification()
    {
        lock (gate)
        {
            return delivered.TryDequeue(out var notification) ? notification : null;
        }
    }

    public string GetPendingNotifications()
    {
        lock (gate)
        {
            return new JsonArray([.. pending.Select(each => each.DeepClone())]).ToJsonString();
        }
    }

    /// <summary>Hands on whatever has come due. The timer calls it; so may a test.</summary>
    public void Poll()
    {
        // One look at a time, and the look counts as made only once its notices are handed on and saved: whoever waits
        // for a look past some moment then finds them shown.
        lock (looking)
        {
            var now = Clock.UtcNow;
            List<JsonObject> due;
            lock (gate)
            {
                due = pending.FindAll(each => FireDate(each) <= now);
                pending.RemoveAll(due.Contains);
            }

            if (due.Count > 0)
            {
                HandOn(due);
            }

            LastPolled = now;
        }
    }

    private void HandOn(List<JsonObject> due)
    {
        // A notice for a game that is in front of the player has nothing to say.
        if (App.IsPaused || !App.IsFocused)
        {
            due.ForEach(Deliver);
        }

        Save();
    }

    public void Dispose() => timer.Dispose();

    private static DateTime FireDate(JsonObject notification) =>
        DateTime.UnixEpoch.AddMilliseconds(notification["fireDate"] is JsonValue value && value.TryGetValue<long>(out var milliseconds) ? milliseconds : 0);

    private static string TextOf(JsonObject notification, string key) =>
        notification[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    private static ShownNotice Notice(JsonObject record) =>
        new(TextOf(record, "title"), TextOf(record, "body"), TextOf(record, "extras"), FireDate(record), record["onDesktop"]?.GetValue<bool>() == true);

    private static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JsonObject Read(string path)
    {
        try
        {
            return File.Exists(path) ? ParseObject(File.ReadAllText(path)) ?? [] : [];
        }
        catch (IOException)
        {
            return [];
        }
    }

    private void Deliver(JsonObject notification)
    {
        var (title, body) = (TextOf(notification, "title"), TextOf(notification, "body"));
        var onDesktop = notifier?.Show(title, body, () => Clicked(notification)) == true;
        lock (gate)
        {
            shown.Add(new JsonObject
            {
                ["title"] = title,
                ["body"] = body,
                ["extras"] = TextOf(notification, "extras"),
                ["fireDate"] = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds,
                ["onDesktop"] = onDesktop,
            });
            while (shown.Count > KeptShown)
            {
                shown.RemoveAt(0);
            }
        }
    }

    private void Clicked(JsonObject notification)
    {
        lock (gate)
        {
            delivered.Enqueue(notification.ToJsonString());
        }

        App.BringToFront();
    }

    private void Save()
    {
        lock (gate)
        {
            var saved = new JsonObject { ["pending"] = new JsonArray([.. pending.Select(each => each.DeepClone())]), ["shown"] = shown.DeepClone() };
            AtomicFile.WriteAllText(path, saved.ToJsonString());
        }
    }
}
