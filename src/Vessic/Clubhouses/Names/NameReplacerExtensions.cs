using Trellon.Ui;

namespace Network;

/// <summary>Short ways to show a player's name through the name replacer.</summary>
public static class NameReplacerExtensions
{
    /// <summary>
    /// The name as it may be shown, or the fallback for a blank one. Skin tones and the joiners of emoji are left out, as in
    /// the chat's lines: each emoji shows as one picture, and a tone would show as a swatch of its own beside it.
    /// </summary>
    public static string Shown(this INameReplacer replacer, string? name, string fallback = "")
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return fallback;
        }

        return Qel_EmojiSupport.Filter(replacer.CheckNameReplacement(name, out string replacement) ? replacement : name);
    }
}
