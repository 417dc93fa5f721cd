using System.Collections;

namespace Trellon.Ui;

/// <summary>
/// Puts downloaded pictures into emoji textures. The callback is told whether it is the first to get one, and whether there
/// is one.
/// </summary>
public static class GithubExtensions
{
    public static IEnumerator SetGithubEmoji(this EmojiTexture emojiTexture, string text, Action<bool, bool>? callback = null) =>
        GithubHelper.LoadGithubEmoji(text, result => Deliver(emojiTexture, result, callback));

    public static IEnumerator SetGithubEmoji(this EmojiTexture emojiTexture, int unicode, Action<bool, bool>? callback = null) =>
        GithubHelper.LoadGithubEmoji(unicode, result => Deliver(emojiTexture, result, callback));

    private static void Deliver(EmojiTexture emojiTexture, GithubHelper.LoadGithubEmojiResult result, Action<bool, bool>? callback)
    {
        if (result.Texture is not null)
        {
            emojiTexture.SetupTexture(result.Texture, result.Name ?? "");
        }

        callback?.Invoke(result is { Texture: not null, FirstCallback: true }, result.Texture is not null);
    }
}
