namespace Trellon.Config;

/// <summary>The result of a purchase that is still under way.</summary>
public interface IDeferredPurchaseResult : IPurchaseResult
{
    void Finish(DeferredPurchaseResultState state, IAPCompletionEventArgs? completion);
}
