using Menu;
using Ormel.Graphics;
using Platform.Ads;

namespace Ads;

/// <summary>Plays the mediation's house films in the game's window, above everything else.</summary>
public sealed class AdFilmPresenter : Component, IAdFilmPresenter
{
    public Template<AdFilmWindow> Window = null!;

    /// <summary>The film now showing, if any.</summary>
    public static AdFilmWindow? Showing { get; private set; }

    public void Present(string film, Action ended, Action closed)
    {
        var window = Window.Instantiate(Transform);
        Showing = window;

        // The film covers the window, so nothing of the game needs drawing under it.
        Rendering.CoveredBelow = SortOrders.AdFilm;
        window.Play(film, ended, () =>
        {
            Showing = null;
            Rendering.CoveredBelow = null;
            closed();
        });
    }

    protected override void OnCreate() => AdMediation.Presenter = this;

    protected override void OnDestroy()
    {
        if (AdMediation.Presenter == this)
        {
            AdMediation.Presenter = null;
        }
    }
}
