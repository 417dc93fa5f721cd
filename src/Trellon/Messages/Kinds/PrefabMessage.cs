/*
 * Loads a template by name and relays between the outer queue and the message on the window's
 * root. To the queue it is a message, and to the inner message it is the owner, so a dismissal
 * travels through it and is reported under its own identity. The inner message is kept while
 * hidden and reused by the next Show. PendingLoads handles a Hide that comes before the load ends.
 */
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.Messages;

/// <summary>Stands in the queue for a template whose root carries a queueable message of its own.</summary>
public class PrefabMessage(string prefabName, string dialogID, Action<SceneObject>? configureCallback)
    : IQueueableMessage, IQueueableMessageDisplayer
{
    private readonly PendingLoads loads = new();

    public PrefabMessage(string prefabName, Action<SceneObject>? configureCallback)
        : this(prefabName, prefabName, configureCallback)
    {
    }

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    public string PrefabName => prefabName;

    public string DialogID => dialogID;

    public Action<SceneObject>? ConfigureCallback => configureCallback;

    public string ID => DialogID;

    public IQueueableMessageDisplayer? Queue { get; set; }

    public IQueueableMessage? LoadedMessage { get; private set; }

    public void Show()
    {
        if (LoadedMessage is not null)
        {
            LoadedMessage.Show();
            return;
        }

        loads.Begin();
        var handle = Assets.LoadAsync<Template>(prefabName);
        handle.WhenDone(() =>
        {
            // Finish is called for each completed load, so that the counts stay right. The handle
            // is released only after the window has been made from its result.
            Loaded(handle.Result, loads.Finish());
            handle.Release();
        });
    }

    public void Hide()
    {
        loads.Hide();
        LoadedMessage?.Hide();
    }

    public void MessageDismissed(
        IQueueableMessage closedMessage, DialogResult result, Dictionary<string, object?>? userInfo = null)
    {
        if (closedMessage == LoadedMessage)
        {
            // Cleared before the queue is told, so that a later Show loads a new window instead of
            // reusing the ended one.
            LoadedMessage = null;
            Queue?.MessageDismissed(this, result, userInfo);
        }
    }

    private void Loaded(Template? template, bool isWanted)
    {
        // After Show, Hide and Show during loading, the first load creates the message and hides
        // it, and the second finds it here and shows it.
        LoadedMessage ??= Create(template);
        if (isWanted)
        {
            LoadedMessage?.Show();
        }
        else
        {
            LoadedMessage?.Hide();
        }
    }

    private IQueueableMessage? Create(Template? template)
    {
        var window = template?.InstantiateObject(MessageQueueManager.DialogRoot?.Transform);
        if (window?.Get<IQueueableMessage>() is not { } message)
        {
            EngineLog.Warning("No component on the loaded gameObject implements IQueueableMessage");
            window?.Destroy();
            return null;
        }

        configureCallback?.Invoke(window);
        // Set before the first Show, so that even an immediate dismissal reaches MessageDismissed
        // above.
        message.Queue = this;
        return message;
    }
}
