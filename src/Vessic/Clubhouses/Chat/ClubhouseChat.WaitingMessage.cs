using Trellon.Util;

namespace Network.Chat;

public partial class ClubhouseChat
{
    /// <summary>
    /// A sent line whose echo is awaited: after the first wait the channel is joined again, whose fresh history should hold
    /// it; after the second the send has failed.
    /// </summary>
    public class WaitingMessage
    {
        private readonly ClubhouseChat owner;
        private readonly Action? success;
        private readonly Action<BrainCloudFailureData>? failure;
        private readonly float timeout;
        private object? waitReceipt;

        public WaitingMessage(string msgId, ClubhouseChat owner, Action? success, Action<BrainCloudFailureData>? failure, float timeout)
        {
            (MsgId, this.owner, this.success, this.failure, this.timeout) = (msgId, owner, success, failure, timeout);
            waitReceipt = ThreadingUtil.Instance.RunLater(ReceiveTimeout, timeout);
        }

        public string MsgId { get; }

        public void StopWaiting(bool received)
        {
            ThreadingUtil.Instance.CancelRunLater(waitReceipt);
            waitReceipt = null;
            if (received)
            {
                success?.Invoke();
                return;
            }

            failure?.Invoke(BrainCloudFailureData.GenerateError(0, 0, "Timeout receiving message"));
        }

        private bool IsAwaited => ReferenceEquals(owner.waitingForMessage, this);

        private void ReceiveTimeout()
        {
            if (!IsAwaited || owner.shutdown)
            {
                return;
            }

            waitReceipt = ThreadingUtil.Instance.RunLater(RetryTimeout, timeout);
            owner.StopListening(restart: true);
        }

        private void RetryTimeout()
        {
            if (IsAwaited)
            {
                owner.waitingForMessage = null;
                StopWaiting(received: false);
            }
        }
    }
}
