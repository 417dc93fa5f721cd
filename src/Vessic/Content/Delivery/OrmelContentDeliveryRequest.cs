using System.Collections;
using System.Security.Cryptography;
using Rcdapi.Client;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>The fetch of one file: from the cache when its hash is the service's, otherwise from the service and into the cache.</summary>
public abstract class OrmelContentDeliveryRequest<T>(string cacheLocation) where T : class
{
    public string FilePath { get; init; } = "";

    public Action<T>? SuccessCallback { get; set; }

    public Action<string>? FailureCallback { get; set; }

    /// <summary>Null for a path that would leave the cache folder.</summary>
    public string? CachePath => Folders.Inside(cacheLocation, FilePath);

    /// <summary>Only queues the work; one of the two callbacks follows on the main thread.</summary>
    public void FetchContent()
    {
        if (CachePath is not { } cachePath)
        {
            ThreadingUtil.Instance.RunOnOrmelMainThread(() => FailureCallback.InvokeEach("Unable to get directory from path: " + FilePath), 0);
            return;
        }

        new GetEntryInBadgedReleaseByPath(AddressableConfigImpl.ProjectId, AddressablesConfig.ContentBucket_Id, AddressablesConfig.ContentBucket_Badge, FilePath)
            .Send(entry => ThreadingUtil.Instance.RunLater(FetchFile(entry, cachePath)), error => FailureCallback.InvokeEach(error));
    }

    /// <summary>Null when the bytes are not a <typeparamref name="T"/>.</summary>
    protected abstract T? HandleFileDownload(WebRequest download);

    private static string? HashOf(string path)
    {
        try
        {
#pragma warning disable CA5351 // the delivery format names MD5 for its checksums
            return File.Exists(path) ? Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(path))) : null;
#pragma warning restore CA5351
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private IEnumerator FetchFile(GetEntryInBadgedReleaseByPath.EntryData entry, string cachePath)
    {
        var isCached = entry.content_hash is not null && entry.content_hash == HashOf(cachePath);
        var request = isCached ? WebRequest.ForFile(cachePath) : new WebRequest(entry.content_link ?? "");
        EngineLog.Assert(isCached || !request.Url.Contains(','), "OrmelContentDeliveryRequest web request has a uri with a comma! " + request.Url);
        yield return request.Send();

        // The bytes are read (a picture decoded) off the main thread.
        var reading = request.Succeeded ? PendingWork.Run(() => HandleFileDownload(request)) : Task.FromResult<T?>(null);
        yield return reading;

        if (!reading.IsCompletedSuccessfully || reading.Result is not { } content)
        {
            var message = $"Error sending get request: {request.ErrorText ?? "the file is unreadable"}; {(request.Succeeded ? "" : request.Text)}";
            Rcdapi.RcdapiCall.LogFailure(request, message);
            FailureCallback.InvokeEach(message);
            yield break;
        }

        // Many file systems do not note reads, and the cache is cleaned by them. A copy whose hash is not the service's is
        // fetched again, so a new one need not wait for the disk.
        EngineLog.Guard(isCached ? () => File.SetLastAccessTimeUtc(cachePath, Clock.UtcNow) : () => AtomicFile.WriteCheckedCopy(cachePath, request.Bytes));
        SuccessCallback.InvokeEach(content);
    }
}
