/*
 * Puts a download ahead of the inherited sky change. OnStart creates a requester, which adds its
 * own loading step; once the hole has loaded, ApplySettings copies the results into the base
 * fields and lets the base class apply them. If the step has not started by then, FetchLate runs
 * it and calls ApplySettings again.
 */
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;

namespace Courses;

/// <summary>Applies a downloaded sky. When the download fails, the hole keeps its own.</summary>
public class SkyboxApplierRcd : SkyboxApplier
{
    private SkyboxRequesterRcd? requester;

    [InjectedProperty]
    public OrmelContentDelivery? OrmelContentDelivery { get; set; }

    public override void ApplySettings()
    {
        StopListening();
        if (requester is { Step.DidStart: false })
        {
            StartRoutine(FetchLate(requester));
        }
        else if (requester is { DidFail: false, ResultData: { } data, ResultImage: { } image })
        {
            LightRotation = data.LightRotation;
            LightColor = data.LightColor;
            LightIntensity = data.LightIntensity;
            SkyboxImage = image;
            base.ApplySettings();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Without both services the requester stays null, and ApplySettings then does nothing but
        // stop listening.
        if (OrmelContentDelivery != null && TransitionControl != null)
        {
            requester = new SkyboxRequesterRcd(OrmelContentDelivery, TransitionControl);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TransitionControl?.LoadingActions.RemoveAll(step => step == requester?.Step);
    }

    // An applier that arrives with its hole has missed the loading steps, so it runs its own.
    private System.Collections.IEnumerator FetchLate(SkyboxRequesterRcd late)
    {
        // Taken off the list before it is started here, so that the loading sequence does not
        // start the same step again.
        TransitionControl!.LoadingActions.Remove(late.Step);
        late.Step.Start(TransitionControl.GetActiveSceneGameContext());
        yield return Wait.Until(late.RcdFetchIsDone);
        // With the step now started, this second pass copies the results, or changes nothing if
        // either download failed.
        ApplySettings();
    }
}
