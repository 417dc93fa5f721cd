using Ormel.Graphics;

namespace RedaRuzaRavi;

/// <summary>Single files from the content-delivery service, by path.</summary>
public interface IContentDelivery
{
    int GameReleaseNum { get; }

    int ContentReleaseNum { get; }

    void RequestContentText(string path, Action<string>? successCallback, Action<string>? failureCallback);

    void RequestContentImage(string path, Action<Texture>? successCallback, Action<string>? failureCallback);

    /// <summary>Removes cached files not used for so long, below a folder or everywhere.</summary>
    void CleanCache(string? path, TimeSpan expiration);
}
