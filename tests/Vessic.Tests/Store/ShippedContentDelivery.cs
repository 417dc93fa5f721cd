using Ormel.Graphics;
using RedaRuzaRavi;

namespace Vessic.Tests.Store;

/// <summary>
/// Hands out the delivered files that ship with the game, at once, as the content service would; a path can be made to
/// fail, as when the service cannot be reached.
/// </summary>
public sealed class ShippedContentDelivery : IContentDelivery
{
    private const string Folder = "services/delivery/";

    public HashSet<string> Failing { get; } = [];

    public int GameReleaseNum => 1;

    public int ContentReleaseNum => 1;

    public void RequestContentText(string path, Action<string>? successCallback, Action<string>? failureCallback)
    {
        if (Failing.Contains(path) || Folders.FindContent(Folder + path) is not { } file)
        {
            failureCallback?.Invoke("No such file: " + path);
            return;
        }

        successCallback?.Invoke(File.ReadAllText(file));
    }

    public void RequestContentImage(string path, Action<Texture>? successCallback, Action<string>? failureCallback) =>
        successCallback?.Invoke(Texture.White);

    public void CleanCache(string? path, TimeSpan expiration)
    {
    }
}
