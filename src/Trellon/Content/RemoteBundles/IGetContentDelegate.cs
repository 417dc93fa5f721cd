namespace Trellon.Util;

/// <summary>Follows one download of remote content.</summary>
public interface IGetContentDelegate
{
    void ContentRetrieved(AssetBundle bundle, RemoteContentToken token);

    void ContentNotRetrieved(string error);

    void Progress(float fraction, int totalSizeInBytes);

    /// <summary>Asked while the download runs; false stops it for every listener.</summary>
    bool ShouldContinue(float secondsSinceLastProgress);
}
