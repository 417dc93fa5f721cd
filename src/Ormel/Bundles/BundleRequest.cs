namespace Ormel;

/// <summary>Gets a bundle from a local "file" address, from the cache, or from a server and into the cache.</summary>
public sealed class BundleRequest : Operation
{
    private const string FileScheme = "file://";

    private readonly string _url;
    private readonly string _version;
    private readonly uint _crc;
    private WebRequest? _download;

    /// <param name="url">Its file name is the bundle's name in the cache.</param>
    /// <param name="version">Tells cached copies apart: a hash or a number.</param>
    /// <param name="crc">Of the whole file; 0 checks nothing.</param>
    public BundleRequest(string url, string version, uint crc = 0)
    {
        (_url, _version, _crc) = (url, version, crc);
        MainThread.Post(Begin);
    }

    /// <summary>Null after a failure, and when what arrived was no bundle.</summary>
    public AssetBundle? Bundle { get; private set; }

    public long? ExpectedBytes => _download?.ExpectedBytes;

    public long DownloadedBytes => _download?.DownloadedBytes ?? 0;

    public override float Progress => IsDone ? 1 : _download?.Progress ?? 0;

    public void Abort()
    {
        _download?.Abort();
        Complete(new OperationCanceledException("Request aborted"));
    }

    private void Begin()
    {
        if (IsDone)
        {
            return;
        }

        if (_url.StartsWith(FileScheme, StringComparison.Ordinal))
        {
            OpenLocal(_url[FileScheme.Length..]);
        }
        else if (BundleCache.Read(_url, _version) is { } cached && Open(cached))
        {
            Complete();
        }
        else
        {
            _download = new WebRequest(_url) { Timeout = 0 }.Send();
            _download.WhenDone(() => Receive(_download));
        }
    }

    private void OpenLocal(string path)
    {
        try
        {
            Bundle = AssetBundle.FromPath(path);
            Complete(Path.Exists(path) ? null : new FileNotFoundException($"{path} does not exist"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Complete(error);
        }
    }

    private void Receive(WebRequest download)
    {
        if (IsDone || !download.Succeeded)
        {
            Complete(download.Error);
            return;
        }

        _ = OpenReceived(download.Bytes);
    }

    /// <summary>Checks, unpacks and caches what arrived on the pool, which needs no frame; completes on the main thread.</summary>
    private async Task OpenReceived(byte[] bytes)
    {
        try
        {
            var opened = await PendingWork.Run(() => OpenAndKeep(bytes));
            if (!IsDone)
            {
                Bundle = opened;
            }

            Complete();
        }
        catch (Exception error)
        {
            // The operation must end whatever went wrong, or its waiters would wait for ever.
            Complete(error);
        }
    }

    private AssetBundle? OpenAndKeep(byte[] bytes)
    {
        var bundle = OpenBytes(bytes);
        if (bundle is not null)
        {
            BundleCache.Write(_url, _version, bytes);
        }

        return bundle;
    }

    private bool Open(byte[] bytes)
    {
        Bundle = OpenBytes(bytes);
        return Bundle is not null;
    }

    private AssetBundle? OpenBytes(byte[] bytes) =>
        _crc == 0 || Crc32.Of(bytes) == _crc ? AssetBundle.FromBytes(BundleCache.NameOf(_url), bytes) : null;
}
