namespace Trellon.Support;

/// <summary>Sends a player's ticket, with its files, to the help desk.</summary>
public interface IAppSupportClient
{
    /// <summary>Completes once the help desk took the ticket, or at once when cancelled before it was posted.</summary>
    Task SubmitRequestAsync(AppSupportSubmitRequest request, string appID, CancellationToken cancellation);
}
