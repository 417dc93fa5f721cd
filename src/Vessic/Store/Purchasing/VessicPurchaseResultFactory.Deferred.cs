/*
 * Covers the wait for a real-money purchase: constructing the result queues the wait dialog, and
 * HandleResult removes it, explains a failure in a toast and then passes the state to the base
 * class.
 */
using Platform.Store;
using Trellon.Config;
using Trellon.Messages;
using Trellon.Util;

namespace Menu.Store;

public partial class VessicPurchaseResultFactory
{
    /// <summary>A real-money purchase under way, behind a wait dialog that the player cannot close.</summary>
    public class VessicDeferredPurchaseResult(MessageQueueManager messageQueueManager) : PurchaseResultDeferred
    {
        /// <summary>
        /// Kept so that HandleResult can remove this very message from the same queue.
        /// </summary>
        private readonly IQueueableMessage waitDialog = messageQueueManager.GameMessages.QueueMessage(CreateWaitDialog());

        protected override void HandleResult(DeferredPurchaseResultState state)
        {
            // Done first and for every state, because the player has no way to close the dialog.
            messageQueueManager.GameMessages.Remove(waitDialog, DialogResult.Dismissed);
            EngineLog.Info($"{nameof(VessicDeferredPurchaseResult)}.{nameof(HandleResult)}({nameof(DeferredPurchaseResultState)}:{state})");
            if (state == DeferredPurchaseResultState.Failure)
            {
                var text = ExplainFailure();
                ToastManager.PopToast(text);
                EngineLog.Info(text);
            }

            base.HandleResult(state);
        }

        private static IQueueableMessage CreateWaitDialog() => PrefabAtlas.Instance.Exists()
            ? new AddressableDialogMessage(PrefabAtlas.Instance.WaitDialog, ConfigureWaitDialog)
            : new DialogMessage("", "Please Wait", null, null, null);

        private static void ConfigureWaitDialog(SceneObject window)
        {
            var dialog = window.GetInChildren<VessicDialog>()!;
            dialog.CanCloseWithEscape = false;
            dialog.TitleText = "";
            dialog.Message = "";
            dialog.OverlayController.CanDismissWithEscape = false;
            dialog.OverlayController.BackgroundPatternAnimator?.SceneObject.SetActive(false);
        }

        /// <summary>
        /// The order of the arms matters: a wrong clock hides any other cause. An unknown reason
        /// then shows its exception's message, and a known one its error text if that is not empty.
        /// Everything else, a null Completion included, gets the connection text.
        /// </summary>
        private string ExplainFailure() => Completion switch
        {
            _ when TimeUtil.IsSystemClockDefinitelySetIncorrectly() => WrongClockText,
            { Reason: PurchaseFailure.Unknown, Exception: { } exception } => exception.Message.EndWithPeriod(),
            { Reason: not PurchaseFailure.Unknown, Error: { Length: > 0 } error } => error.CapitalizeFirstLetter().EndWithPeriod(),
            _ => NoConnectionText,
        };
    }
}
