using Platform.Bridge;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>A store item that is paid for by watching one rewarded film of its ad point.</summary>
public class AdViewStoreItem : StoreItem
{
    /// <summary>The ad point whose film pays for the item.</summary>
    public Ads.IncentivizedAd? Cost;

    [InjectedProperty]
    public IPurchaseResultFactory PurchaseResultFactory { get; set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    public override IPurchaseResult Purchase(ISaveGameBase game, string location, int quantity = 1, EvaluatorVariables? context = null, bool restoring = false)
    {
        if (Cost is null || (!restoring && (GetHidden(game, context) || !GetUnlocked(game, context))))
        {
            return PurchaseResultFactory.CreateInvalidPurchaseResult();
        }

        var result = new PurchaseResult(Cost);
        Cost.Display(answer => Finish(result, answer, game, quantity));
        return result;
    }

    private void Finish(PurchaseResult result, IncentivizedAdResult answer, ISaveGameBase game, int quantity)
    {
        switch (answer)
        {
            case IncentivizedAdResult.Completed:
                Award(result, game, quantity);
                break;
            case IncentivizedAdResult.ContentUnavailable when ApplicationUtils.InternetReachability != NetworkReachability.NotReachable:
                MessageQueueManager.GameMessages.QueueAlert(
                    "There were no ads available, but you got your rewards anyway!", "Success!", () => Award(result, game, quantity), "OK");
                break;
            case IncentivizedAdResult.ContentUnavailable or IncentivizedAdResult.NoMoreAvailable or IncentivizedAdResult.Error:
                result.Finish(DeferredPurchaseResultState.Failure, null);
                break;
            case IncentivizedAdResult.Canceled or IncentivizedAdResult.NotCompleted:
                result.Finish(DeferredPurchaseResultState.Cancel, null);
                break;
            default:
                EngineLog.Error("Unknown incentivized ad result " + answer);
                result.Finish(DeferredPurchaseResultState.Failure, null);
                break;
        }
    }

    private void Award(PurchaseResult result, ISaveGameBase game, int quantity)
    {
        Handler.AwardGoods(game, quantity, null);
        result.Finish(DeferredPurchaseResultState.Success, null);
    }

    /// <summary>
    /// How the film's purchase ended; a failure that nobody handles offers the ad point's retry dialog. At the ad point's limit
    /// its alert has said so already, and a retry would only play a film past the limit, so no dialog follows.
    /// </summary>
    public sealed class PurchaseResult(Ads.IncentivizedAd adPoint) : PurchaseResultDeferred
    {
        public Ads.IncentivizedAd AdPoint { get; } = adPoint;

        protected override void HandleResult(DeferredPurchaseResultState state)
        {
            if (state == DeferredPurchaseResultState.Failure && OnFailure is null && AdPoint.CanDisplay())
            {
                AdPoint.OnAdUnavailable();
                return;
            }

            base.HandleResult(state);
        }
    }
}
