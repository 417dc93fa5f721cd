using Ormel.Graphics;
using Platform.Sharing;

namespace Trellon.Sharing;

/// <summary>Shares through the platform's share sheet. Given both an image and files, it attaches only the image.</summary>
public class SharingUIInvokerImplAndroid : ISharingUIInvoker
{
    public void ShowShareUI(string? body, string? subject, string? imageURL, IEnumerable<string>? filePaths, string? mimeType,
        bool chooser, string? chooserText)
    {
        string[] attachments = string.IsNullOrEmpty(imageURL) ? [.. (filePaths ?? []).Select(path => "file://" + path)] : [imageURL];
        ShareSheet.Share(new ShareRequest(subject, body, mimeType ?? "text/plain", attachments));
    }

    public string ConvertImageToShareableFile(Texture image) =>
        throw new NotImplementedException("This platform shares images by URL.");
}
