using Trellon.DependencyInjection;

namespace Trellon.Messages;

/// <summary>Makes its object the place where dialogs go, for as long as it is enabled.</summary>
public sealed class DialogRoot : Component, IInjectOnLoad
{
    [InjectedProperty]
    public MessageQueueManager? MessageQueueManager
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
            {
                OnEnable();
            }
        }
    }

    protected override void OnEnable() => MessageQueueManager?.DialogRoot = SceneObject;

    protected override void OnDisable()
    {
        if (MessageQueueManager?.DialogRoot == SceneObject)
        {
            MessageQueueManager.DialogRoot = null;
        }
    }
}
