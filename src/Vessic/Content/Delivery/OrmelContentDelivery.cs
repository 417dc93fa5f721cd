using Ormel.Graphics;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>Delivered files as tasks, which complete on the main thread with a result or an error and never throw.</summary>
public sealed class OrmelContentDelivery(IContentDelivery contentDeliveryBacking)
{
    public const int DefaultExpirationDays = 180;

    public int GameReleaseNum => contentDeliveryBacking.GameReleaseNum;

    public int ContentReleaseNum => contentDeliveryBacking.ContentReleaseNum;

    public Task<OrmelContentDeliveryTextResult> RequestContentText(string path)
    {
        var outcome = new TaskCompletionSource<OrmelContentDeliveryTextResult>();
        contentDeliveryBacking.RequestContentText(path, text => outcome.SetResult(new(text, null)), error => outcome.SetResult(new(null, error)));
        return outcome.Task;
    }

    public Task<OrmelContentDeliveryImageResult> RequestContentImage(string path)
    {
        var outcome = new TaskCompletionSource<OrmelContentDeliveryImageResult>();
        contentDeliveryBacking.RequestContentImage(path, image => outcome.SetResult(new(image, null)), error =>
        {
            Log.E(error);
            outcome.SetResult(new(null, error));
        });
        return outcome.Task;
    }

    /// <param name="cachePath">A folder in the cache, or null for all of it.</param>
    /// <param name="expiration">In days.</param>
    public void CleanCache(string? cachePath = null, int expiration = DefaultExpirationDays) =>
        contentDeliveryBacking.CleanCache(cachePath, TimeSpan.FromDays(expiration));

    public sealed record OrmelContentDeliveryTextResult(string? Result, string? Error);

    public sealed record OrmelContentDeliveryImageResult(Texture? Result, string? Error);
}
