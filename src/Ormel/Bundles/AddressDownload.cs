/*
 * Joins the requests of several bundles into one operation, which ends once all of them have,
 * whether or not they succeeded. The total is fixed at the start, so progress is not measured
 * against a shrinking sum as bundles arrive.
 */
namespace Ormel;

/// <summary>The download of everything that some addresses need.</summary>
public sealed class AddressDownload : Operation
{
    private readonly BundleRequest[] _requests;

    internal AddressDownload(RemoteBundle[] bundles)
    {
        TotalBytes = bundles.Sum(bundle => bundle.MissingBytes);
        _requests = [.. bundles.Select(bundle => bundle.Fetch())];
        // Covers an empty list and requests that had already ended, for which no callback is
        // registered below.
        MainThread.Post(CompleteIfAllEnded);
        foreach (var request in _requests.Where(each => !each.IsDone))
        {
            request.WhenDone(CompleteIfAllEnded);
        }
    }

    public long TotalBytes { get; }

    public long DownloadedBytes => Math.Min(TotalBytes, _requests.Sum(request => request.DownloadedBytes));

    public override float Progress => TotalBytes > 0 ? (float)DownloadedBytes / TotalBytes : base.Progress;

    private void CompleteIfAllEnded()
    {
        if (_requests.All(request => request.IsDone))
        {
            var failed = _requests.FirstOrDefault(request => request.Bundle is null);
            Complete(failed is null ? null : failed.Error ?? new InvalidDataException("A downloaded bundle was damaged."));
        }
    }
}
