namespace Network;

/// <summary>Short ways to show a player's name through the name replacer.</summary>
public static class NameReplacerExtensions
{
    /// <summary>The name as it may be shown, or the fallback for a blank one.</summary>
    public static string Shown(this INameReplacer replacer, string? name, string fallback = "")
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return fallback;
        }

        return replacer.CheckNameReplacement(name, out string replacement) ? replacement : name;
    }
}
