/*
 * Passes every call on to the single invoker that SharingNativeFactory holds, so callers name no
 * platform.
 */
using Ormel.Graphics;

namespace Trellon.Sharing;

/// <summary>Hands text, an image or files to the player's other applications.</summary>
public static class NativeShareUI
{
    public static void ShowShareUI(
        string? body,
        string? subject = null,
        string? imageURL = null,
        IEnumerable<string>? filePaths = null,
        string? androidMimeType = null,
        bool androidChooser = true,
        string? androidChooserText = null) =>
        SharingNativeFactory.Invoker.ShowShareUI(
            body, subject, imageURL, filePaths, androidMimeType, androidChooser, androidChooserText);

    /// <summary>
    /// With the invoker in use this throws NotImplementedException; an image is shared by giving
    /// its URL to ShowShareUI.
    /// </summary>
    public static string ConvertImageToFile(Texture image) => SharingNativeFactory.Invoker.ConvertImageToShareableFile(image);
}
