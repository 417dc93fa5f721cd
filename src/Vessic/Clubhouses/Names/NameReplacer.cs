/*
 * Decides whether a player's name is shown as it is or replaced. Blank names and those the
 * generator could have made are kept, numbered ones are mapped by their number, and others are
 * replaced only if the word filter would change them.
 */
using System.Globalization;
using RedaRuzaRavi;

namespace Network;

/// <summary>Swaps numbered and offensive names for generated ones.</summary>
public class NameReplacer(INameGenerator nameGenerator, VideDizora videDizora) : INameReplacer
{
    private const string NumberedPrefix = "player";

    public bool CheckNameReplacement(string name, out string replacement)
    {
        string? generated = string.IsNullOrWhiteSpace(name) || nameGenerator.IsResponsibleForName(name) ? null : ReplacementFor(name);
        replacement = generated ?? name;
        return generated is not null;
    }

    private string? ReplacementFor(string name)
    {
        // "Player 42" selects name 42, and "player-5" parses as -5. A bare "player" has no number
        // and goes on to the filter.
        if (name.StartsWith(NumberedPrefix, StringComparison.OrdinalIgnoreCase)
            && int.TryParse(name.AsSpan(NumberedPrefix.Length).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            return nameGenerator.SelectName(number, capitalize: true);
        }

        return videDizora.NaughtyNames.FilterName(name) == name ? null : nameGenerator.NameFor(name);
    }
}
