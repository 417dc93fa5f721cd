using Ormel.Graphics;

namespace Trellon.Sharing;

/// <summary>One platform's way of sharing.</summary>
public interface ISharingUIInvoker
{
    void ShowShareUI(string? body, string? subject, string? imageURL, IEnumerable<string>? filePaths, string? mimeType, bool chooser,
        string? chooserText);

    /// <summary>Stores an image where other applications can read it, and returns the path.</summary>
    string ConvertImageToShareableFile(Texture image);
}
