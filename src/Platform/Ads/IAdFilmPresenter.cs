namespace Platform.Ads;

/// <summary>Plays a house film full screen in the game's window, for the ad mediation.</summary>
public interface IAdFilmPresenter
{
    /// <summary>
    /// Called on the main thread. <paramref name="ended"/> is called once when the film reaches its end, and
    /// <paramref name="closed"/> once when the player closes it, whether or not it had ended.
    /// </summary>
    void Present(string film, Action ended, Action closed);
}
