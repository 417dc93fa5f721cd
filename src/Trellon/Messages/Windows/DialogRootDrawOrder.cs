using Ormel.UI;
using Trellon.Util;

namespace Trellon.Messages;

/// <summary>Draws the dialog canvas higher or lower by the priority of the queue that is showing.</summary>
public sealed class DialogRootDrawOrder : Component
{
    public PriorityOrder[] PriorityOrders = [new(0, 5600), new(99, 13000), new(100, 13000)];

    // Not at start: a message that was waiting for a dialog root is shown before then.
    protected override void OnCreate()
    {
        PriorityOrders = [.. PriorityOrders.OrderBy(order => order.Priority)];
        NotificationCenter.DefaultCenter.AddObserver(QueueStarted, MessageQueue.StartedNotification);
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    private void QueueStarted(Notification notification)
    {
        if (notification.Sender is MessageQueue queue && PriorityOrders.Length > 0)
        {
            var order = PriorityOrders.FirstOrDefault(each => each.Priority >= queue.Priority, PriorityOrders[^1]);
            this.Require<Canvas>().SortingOrder = order.OrderInLayer;
        }
    }

    public readonly record struct PriorityOrder(int Priority, int OrderInLayer);
}
