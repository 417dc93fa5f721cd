/*
 * Registers itself as the mediation's presenter while it lives, and opens a new window under its
 * own transform for each wall.
 */
using Platform.Ads;

namespace Ads;

/// <summary>Shows the mediation's offer wall in the game's window, above everything else.</summary>
public sealed class OfferwallPresenter : Component, IOfferwallPresenter
{
    public Template<OfferwallWindow> Window = null!;

    public void Present(IReadOnlyList<OfferwallOffer> offers, Func<string, Task<bool>> complete, Action closed) =>
        Window.Instantiate(Transform).Show(offers, complete, closed);

    protected override void OnCreate() => AdMediation.OfferwallPresenter = this;

    protected override void OnDestroy()
    {
        // Another presenter may have registered since; its registration must survive this one's
        // destruction.
        if (AdMediation.OfferwallPresenter == this)
        {
            AdMediation.OfferwallPresenter = null;
        }
    }
}
