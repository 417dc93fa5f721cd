namespace Platform.Ads;

/// <summary>Draws the offer wall in the game's window, for the ad mediation.</summary>
public interface IOfferwallPresenter
{
    /// <summary>
    /// Called on the main thread. <paramref name="complete"/> reports an offer as done and answers whether it was booked now;
    /// <paramref name="closed"/> is called once when the player closes the wall.
    /// </summary>
    void Present(IReadOnlyList<OfferwallOffer> offers, Func<string, Task<bool>> complete, Action closed);
}
