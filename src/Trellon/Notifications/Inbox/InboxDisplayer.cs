using System.Collections;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// The inbox screen: one view for each available message, chosen by its style and action, or made from the message's own
/// downloaded content. Showing a message marks it read. The screen also carries the notification switch.
/// </summary>
public sealed class InboxDisplayer : Component, IInjectOnLoad
{
    public Transform? MessageContainer;
    public Template<InboxMessageDisplayer> LoadingPrefab = null!;
    public Template<InboxMessageDisplayer> NoActionPrefab = null!;
    public Template<InboxMessageDisplayer> ActionPrefab = null!;
    public List<StylePrefab> StylePrefabs = [];
    public SceneObject PushNotificationsOn = null!;
    public SceneObject PushNotificationsOff = null!;
    public bool DestroySelfWhenClosed = true;

    private readonly Dictionary<string, Template<InboxMessageDisplayer>> stylePrefabDict = [];
    private List<InboxMessage> messages = [];
    private InboxMessageDisplayer?[] displayers = [];
    private bool loadingMessageList;
    private bool reloadMessageList;
    private bool statesChanged;
    private object? observer;

    /// <summary>Raised by <see cref="Close"/>, for a screen that hosts the inbox.</summary>
    public event Action? Closed;

    [InjectedProperty]
    public InboxManager InboxManager { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public PushManager PushManager { get; set; } = null!;

    /// <summary>The messages being shown, in list order.</summary>
    public IReadOnlyList<InboxMessage> Messages => messages;

    public void RefreshMessageList()
    {
        if (loadingMessageList)
        {
            reloadMessageList = true;
            return;
        }

        StartRoutine(BuildMessageList());
    }

    /// <summary>Records the view for its message, dismissing any other shown there, and marks the message read.</summary>
    public void MessageDisplayed(InboxMessageDisplayer displayer)
    {
        if (displayer.Message is not { } message || messages.IndexOf(message) is not (>= 0 and var index))
        {
            return;
        }

        if (displayers[index] is { } earlier && earlier != displayer && earlier.Exists())
        {
            earlier.DismissMessage();
        }

        displayers[index] = displayer;
        if (!message.IsRead)
        {
            message.IsRead = true;
            statesChanged = true;
        }
    }

    /// <summary>The player deleted a message: like a read, it is written down before the frame ends.</summary>
    public void MessageDeleted() => statesChanged = true;

    public void MessageHidden(InboxMessageDisplayer displayer)
    {
        if (displayer.Message is { } message && messages.IndexOf(message) is >= 0 and var index && displayers[index] == displayer)
        {
            displayers[index] = null;
        }
    }

    public void Close()
    {
        Closed?.Invoke();
        if (DestroySelfWhenClosed)
        {
            SceneObject.Destroy();
        }
    }

    public void TogglePushNotifications(bool on)
    {
        PushManager.PushesEnabled = on;
        ShowPushState();
    }

    public void OpenURL(string url) => ApplicationUtils.OpenURL(url);

    protected override void OnCreate()
    {
        base.OnCreate();
        StylePrefabs.ForEach(entry => stylePrefabDict[entry.Style] = entry.Prefab);
    }

    protected override void OnStart()
    {
        base.OnStart();
        RefreshMessageList();
        observer = NotificationCenter.DefaultCenter.AddObserver(_ => RefreshMessageList(), InboxManager.InboxMessagesLoadedNotification, InboxManager);
        ShowPushState();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (DestroySelfWhenClosed && Input.ConsumeBack())
        {
            Close();
        }
    }

    /// <summary>
    /// What was read or deleted goes to the inbox's file at once, once a frame at most: a game that ends without pausing,
    /// as one whose process is stopped does, keeps it all the same.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        KeepStates();
    }

    protected override void OnDestroy()
    {
        KeepStates();
        NotificationCenter.DefaultCenter.RemoveObserver(observer);
        base.OnDestroy();
    }

    private void KeepStates()
    {
        if (statesChanged)
        {
            statesChanged = false;
            InboxManager.SaveContentList();
        }
    }

    private void ShowPushState()
    {
        PushNotificationsOn.SetActive(PushManager.PushesEnabled);
        PushNotificationsOff.SetActive(!PushManager.PushesEnabled);
    }

    private IEnumerator BuildMessageList()
    {
        loadingMessageList = true;
        reloadMessageList = false;
        foreach (var shown in displayers.Where(each => each.Exists()).ToList())
        {
            shown!.DismissMessage();
        }

        messages = InboxManager.GetAvailableMessages();
        displayers = new InboxMessageDisplayer?[messages.Count];
        var downloads = messages.Where(message => message.HasContent && !message.IsContentDownloaded).ToHashSet();
        foreach (var message in messages)
        {
            ShowFirst(message, downloads.Contains(message));
        }

        foreach (var message in messages.Where(downloads.Contains))
        {
            if (reloadMessageList)
            {
                break;
            }

            var arrival = new ContentArrival();
            yield return message.DownloadContent(arrival, float.PositiveInfinity);
            SetUpContent(message, arrival);
        }

        loadingMessageList = false;
        if (reloadMessageList)
        {
            RefreshMessageList();
        }
    }

    private void ShowFirst(InboxMessage message, bool needsDownload)
    {
        if (needsDownload)
        {
            ShowOrdinaryView(message, loading: true);
        }
        else if (message.HasContent)
        {
            var arrival = new ContentArrival();
            StartRoutine(SetUpWhenLoaded(message, arrival));
        }
        else
        {
            ShowOrdinaryView(message, loading: false);
        }
    }

    private IEnumerator SetUpWhenLoaded(InboxMessage message, ContentArrival arrival)
    {
        yield return message.DownloadContent(arrival, float.PositiveInfinity);
        SetUpContent(message, arrival);
    }

    private void SetUpContent(InboxMessage message, ContentArrival arrival)
    {
        if (!messages.Contains(message))
        {
            return;
        }

        if (arrival.Error is not null || arrival.Bundle is null)
        {
            EngineLog.Warning($"Inbox message {message.ID} content failed: {arrival.Error}");
        }
        else if (ContentView(arrival.Bundle) is { } view)
        {
            Show(view, message);
            return;
        }

        // Content that fails, or brings no view of its own, leaves the message as it would be without content, not loading
        // for ever; the ordinary view takes the loading view's place.
        ShowOrdinaryView(message, loading: false);
    }

    /// <summary>The message view that the content's template makes, or none, when it has no template or its template no view.</summary>
    private InboxMessageDisplayer? ContentView(AssetBundle bundle)
    {
        if (MainTemplate(bundle) is not { } template)
        {
            return null;
        }

        var copy = DI.Instantiate(template);
        if (copy.Get<InboxMessageDisplayer>() is { } view)
        {
            return view;
        }

        copy.Destroy();
        return null;
    }

    private static Template? MainTemplate(AssetBundle bundle) =>
        bundle.AssetNames.Where(name => name.EndsWith(AssetBundle.TemplateEnding, StringComparison.Ordinal)).Order(StringComparer.Ordinal)
            .Select(name => bundle.Load<Template>(name)).FirstOrDefault(template => template is not null);

    private void ShowOrdinaryView(InboxMessage message, bool loading)
    {
        var template = loading ? LoadingPrefab : message.AppAction is null ? NoActionPrefab : ActionPrefab;
        if (message.Style is null && StylePrefabs.Find(entry => message.Title.StartsWith(entry.Style, StringComparison.InvariantCultureIgnoreCase)) is { } byTitle)
        {
            template = byTitle.Prefab;
        }

        if (message.Style is { } style && stylePrefabDict.GetValueOrDefault(style) is { } byStyle)
        {
            template = byStyle;
        }

        Show(DI.Instantiate(template), message);
    }

    private void Show(InboxMessageDisplayer? view, InboxMessage message)
    {
        if (view is null)
        {
            EngineLog.Warning($"Inbox message {message.Title}({message.ID}) does not include a valid message displayer!");
            return;
        }

        view.SceneObject.Name = $"Inbox Message {message.ID}";
        Place(view, message);
        view.SceneObject.SetActive(true);
        view.SetInboxMessage(message);
        view.DisplayInInbox(this);
    }

    /// <summary>
    /// Last in the list; but a view that takes over from another, as content does from its loading view, keeps the message's
    /// place in the list.
    /// </summary>
    private void Place(InboxMessageDisplayer view, InboxMessage message)
    {
        var container = MessageContainer ?? Transform;
        var replaced = RecordedView(message);
        view.Transform.SetParent(container, keepWorldPose: false);
        if (replaced is not null && replaced != view && replaced.Transform.Parent == container)
        {
            view.Transform.SiblingIndex = replaced.Transform.SiblingIndex;
        }
        else
        {
            view.Transform.SetAsLastSibling();
        }
    }

    private InboxMessageDisplayer? RecordedView(InboxMessage message) =>
        messages.IndexOf(message) is >= 0 and var index && displayers[index] is { } recorded && recorded.Exists() ? recorded : null;

    /// <summary>Waits for one message's content.</summary>
    private sealed class ContentArrival : IGetContentDelegate
    {
        public AssetBundle? Bundle { get; private set; }

        public string? Error { get; private set; }

        public void ContentRetrieved(AssetBundle bundle, RemoteContentToken token) => Bundle = bundle;

        public void ContentNotRetrieved(string error) => Error = error;

        public void Progress(float fraction, int totalSizeInBytes)
        {
        }

        public bool ShouldContinue(float secondsSinceLastProgress) => true;
    }
}
