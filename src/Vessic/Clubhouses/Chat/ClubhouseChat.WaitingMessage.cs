using Trellon.Util;

namespace Network.Chat;

public partial class ClubhouseChat
{
    /// <summary>
    /// A sent line whose echo is awaited: after the first wait the channel is joined again, whose fresh history should hold
    /// it; after the second the send has failed. The second wait starts once that history has come, however long joining
    /// again takes, so that a line the services took is not reported unsent while the channel is still being joined.
    /// </summary>
    public class WaitingMessage
    {
        private readonly ClubhouseChat owner;
        private readonly Action? success;
        private readonly Action<BrainCloudFailureData>? failure;
        private readonly float timeout;
        private object? waitReceipt;
        private bool rejoining;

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

            EngineLog.Warning($"Chat - the echo of the sent line '{MsgId}' did not come back");
            failure?.Invoke(BrainCloudFailureData.GenerateError(0, 0, "Timeout receiving message"));
        }

        /// <summary>The channel's fresh history came without the line: a live echo has one more wait to arrive.</summary>
        public void HistoryArrived()
        {
            if (!rejoining)
            {
                return;
            }

            rejoining = false;
            ThreadingUtil.Instance.CancelRunLater(waitReceipt);
            waitReceipt = ThreadingUtil.Instance.RunLater(RetryTimeout, timeout);
        }

        private bool IsAwaited => ReferenceEquals(owner.waitingForMessage, this);

        private void ReceiveTimeout()
        {
            if (!IsAwaited || owner.shutdown)
            {
                return;
            }

            rejoining = true;
            waitReceipt = ThreadingUtil.Instance.RunLater(RetryTimeout, RejoinTimeout);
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
