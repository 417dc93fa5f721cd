/*
 * Static calls reach the scene through the manager held in current, and put a toast into the
 * active ToastArea. Create records the new toast in activeToast, which makes PopToast give up and
 * PopQuestToast queue its arguments. When a toast ends, its DestroySelf calls
 * OnToastWillBeDestroyed, which clears that record and shows the next queued quest, so the queue
 * drains one toast at a time.
 */
using Audio;
using Platform.Sharing;
using Trellon.DependencyInjection;

namespace Menu;

/// <summary>Shows one toast at a time. A plain toast that finds another on screen is dropped; a quest's waits.</summary>
public sealed class ToastManager : Component, IInjectOnLoad
{
    private static readonly Queue<QueuedQuestToast> QueuedQuestToasts = [];
    private static ToastManager? current;
    private static SceneObject? activeToast;

    public Template<ToastController> ToastPrefab = null!;
    public Template<QuestToastController> QuestToastPrefab = null!;
    public AudioFile? NotificationSound;

    public static bool IsShowingToast => activeToast.Exists();

    [InjectedProperty]
    public AudioManager? AudioManager { get; set; }

    public static void PopToast(string toastString, bool silent = false)
    {
        if (current is null || ToastArea.ActiveToastArea is not { } area || activeToast.Exists())
        {
            return;
        }

        Create(current.ToastPrefab, area).Init(toastString);
        if (!silent)
        {
            current.AudioManager?.PlaySound(current.NotificationSound);
        }
    }

    public static void PopQuestToast(
        string titleString, int progressDenominator, int progressNumeratorOld, int progressNumeratorNew)
    {
        // Without a manager or an area the quest toast is dropped, not queued; only a toast
        // already on screen makes it wait.
        if (current is null || ToastArea.ActiveToastArea is not { } area)
        {
            return;
        }

        if (activeToast.Exists())
        {
            QueuedQuestToasts.Enqueue(new(titleString, progressDenominator, progressNumeratorOld, progressNumeratorNew));
            return;
        }

        var toast = Create(current.QuestToastPrefab, area);
        toast.Init(titleString);
        toast.SetProgressPercent(progressDenominator, progressNumeratorOld, progressNumeratorNew);
    }

    public static void OnToastWillBeDestroyed(SceneObject toast)
    {
        // The record is cleared before the queue is read, since PopQuestToast would otherwise find
        // the old toast and put the entry back at the end of the queue. Plain toasts pass through
        // here too, so they also release a waiting quest.
        if (toast == activeToast)
        {
            activeToast = null;
        }

        if (QueuedQuestToasts.TryDequeue(out var next))
        {
            PopQuestToast(next.Message, next.ProgressDenominator, next.ProgressNumeratorOld, next.ProgressNumeratorNew);
        }
    }

    protected override void OnCreate()
    {
        current = this;
        ShareSheet.Copied += AnnounceCopy;
    }

    protected override void OnDestroy()
    {
        ShareSheet.Copied -= AnnounceCopy;
        // If a newer manager has already taken over current, the old one leaves that reference and
        // the shared queue alone.
        if (current == this)
        {
            current = null;
            QueuedQuestToasts.Clear();
        }
    }

    private static void AnnounceCopy(ShareRequest request) => PopToast("Copied to the clipboard");

    private static T Create<T>(Template<T> template, ToastArea area)
        where T : ToastController
    {
        area.Transform.SetAsLastSibling();
        var toast = template.Instantiate(area.Transform);
        // Recorded before the caller runs Init, so the place is taken as soon as the toast exists.
        activeToast = toast.SceneObject;
        return toast;
    }

    public readonly record struct QueuedQuestToast(
        string Message, int ProgressDenominator, int ProgressNumeratorOld, int ProgressNumeratorNew);
}
