/*
 * Joins two calls that may come in either order: Finish brings the outcome and
 * HandlePurchaseResult the callbacks. Each stores its part, sets its flag and, if the other flag
 * is already set, runs HandleResult. A subclass can override HandleResult to show a dialog first.
 */
using Trellon.Saving;

namespace Trellon.Config;

/// <summary>Runs a callback as soon as it has both the outcome and the callbacks, in whichever order they come.</summary>
public class PurchaseResultDeferred : IDeferredPurchaseResult
{
    protected Action? OnSuccess { get; private set; }

    protected Action? OnFailure { get; private set; }

    protected Action? OnCancel { get; private set; }

    protected bool Finished { get; private set; }

    protected DeferredPurchaseResultState State { get; private set; }

    protected bool HandleCalled { get; private set; }

    protected IAPCompletionEventArgs? Completion { get; private set; }

    /// <summary>Only the first outcome counts.</summary>
    public virtual void Finish(DeferredPurchaseResultState state, IAPCompletionEventArgs? completion)
    {
        if (Finished)
        {
            return;
        }

        Finished = true;
        State = state;
        Completion = completion;
        if (HandleCalled)
        {
            HandleResult(state);
        }
    }

    public virtual void HandlePurchaseResult(
        ISaveGameBase saveGame, Action? onSuccess, Action? onFailure = null,
        Action? onCancel = null, Func<bool>? returnToPointOfPurchase = null)
    {
        OnSuccess = onSuccess;
        OnFailure = onFailure;
        OnCancel = onCancel;
        // Set after the callbacks are stored, so that a Finish that sees the flag finds them in
        // place.
        HandleCalled = true;
        if (Finished)
        {
            HandleResult(State);
        }
    }

    protected virtual void HandleResult(DeferredPurchaseResultState state)
    {
        // A cancel falls back to OnFailure, so a caller that passes only two callbacks still hears
        // of it.
        var callback = state switch
        {
            DeferredPurchaseResultState.Success => OnSuccess,
            DeferredPurchaseResultState.Cancel => OnCancel ?? OnFailure,
            _ => OnFailure,
        };
        callback?.Invoke();
    }
}
