/*
 * Works out which player levels a tournament is meant for by scanning the text of its conditions
 * for comparisons with PlayerLevel. GetLevelRequirementDetails finds each mention, lets ApplyBound
 * narrow the range, then measures the saved player level against it. GetLevelRequirementString
 * turns the range into text, and GatedState, the last resort of State, uses the distance to decide
 * whether a player outside the range still sees the tournament. The text is not evaluated here, so
 * the bounds are combined as if all of them had to hold; IsValid does the real evaluation.
 */
using System.Globalization;
using Trellon.Util;

namespace Tournaments;

// The level window of a tournament, read from the text of its conditions.
public partial class TournamentViewModel
{
    private const string Digits = "0123456789";

    /// <returns>Whether the conditions name a level range; the difference is how far the player's level lies below (positive) or above it.</returns>
    public bool GetLevelRequirementDetails(out int minLevel, out int maxLevel, out int levelDifference)
    {
        (minLevel, maxLevel, levelDifference) = (int.MinValue, int.MaxValue, 0);
        var text = Config.Conditions.Expr;
        if (Config.Conditions.IsEmpty || text is null || !text.Contains(PlayerLevelText, StringComparison.Ordinal))
        {
            return false;
        }

        for (var match = text.IndexOf(PlayerLevelText, StringComparison.Ordinal); match >= 0;
             match = text.IndexOf(PlayerLevelText, match + 1, StringComparison.Ordinal))
        {
            // One unknown operator gives up the whole range, even if earlier bounds were read;
            // callers should use the out values only when the result is true.
            if (!ApplyBound(text, match, ref minLevel, ref maxLevel))
            {
                return false;
            }
        }

        // Reached with both ends still open when no mention of the level was followed by a usable
        // number.
        if (minLevel == int.MinValue && maxLevel == int.MaxValue)
        {
            return false;
        }

        var level = _saveManager.CurrentSaveGame.Experience.Level;
        // For a range of 10 to 20, level 8 gives 2, level 23 gives -3 and level 15 gives 0.
        levelDifference = level < minLevel ? minLevel - level : maxLevel < level ? maxLevel - level : 0;
        return true;
    }

    public string GetLevelRequirementString(bool includePrefix)
    {
        if (!GetLevelRequirementDetails(out var minLevel, out var maxLevel, out _))
        {
            return "";
        }

        // A range without a lower bound starts at int.MinValue, which would be shown as such:
        // "PlayerLevel < 10" becomes "levels 1-9" with the prefix.
        minLevel = Math.Max(1, minLevel);
        if (minLevel == maxLevel)
        {
            return (includePrefix ? "level " : "") + minLevel.ToString(CultureInfo.InvariantCulture);
        }

        var prefix = includePrefix ? "levels " : "";
        return maxLevel == int.MaxValue
            ? string.Create(CultureInfo.InvariantCulture, $"{prefix}{minLevel}+")
            : string.Create(CultureInfo.InvariantCulture, $"{prefix}{minLevel}-{maxLevel}");
    }

    /// <returns>False for an operator that the window does not know.</returns>
    private static bool ApplyBound(string text, int match, ref int minLevel, ref int maxLevel)
    {
        // Takes the first number after the name, and the text between the two as the operator:
        // "PlayerLevel >= 10" yields 10 and ">=". The name must therefore stand on the left of its
        // comparison.
        var digit = text.IndexOfAny(Digits.ToCharArray(), match);
        if (digit < 0)
        {
            return true;
        }

        var end = digit;
        while (end < text.Length && char.IsAsciiDigit(text[end]))
        {
            end++;
        }

        // A number too large for an int is skipped like a missing one, leaving the range as it
        // was.
        if (!int.TryParse(text.AsSpan(digit, end - digit), NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            return true;
        }

        // Strict comparisons become inclusive bounds, so "PlayerLevel > 4 && PlayerLevel < 10"
        // gives 5 to 9. Max and Min keep the tighter bound when several are named.
        switch (text[(match + PlayerLevelText.Length)..digit].Trim())
        {
            case ">=" or "=>":
                minLevel = Math.Max(value, minLevel);
                break;
            case ">":
                minLevel = Math.Max(value + 1, minLevel);
                break;
            case "<=" or "=<":
                maxLevel = Math.Min(value, maxLevel);
                break;
            case "<":
                maxLevel = Math.Min(value - 1, maxLevel);
                break;
            case "=" or "==":
                minLevel = maxLevel = value;
                break;
            default:
                Log.E("unexpected expression conditions: " + text);
                return false;
        }

        return true;
    }

    /// <summary>
    /// Answers only for players whom the conditions shut out; a valid player gets Unknown, as State
    /// has already tried the open states for them.
    /// </summary>
    private TournamentState GatedState(DateTime now, bool running)
    {
        if (IsValid || !GetLevelRequirementDetails(out _, out _, out var difference))
        {
            return TournamentState.Unknown;
        }

        // A difference of 0 is never shown. With DisplayLevelRangeAbove at 2 and a range starting
        // at 10, level 8 sees the tournament and level 7 does not.
        var shown = (difference >= 1 && difference <= _globalConfig.DisplayLevelRangeAbove)
            || (difference <= -1 && -difference <= _globalConfig.DisplayLevelRangeBelow);
        return !shown ? TournamentState.Unknown
            : now < StartDateTime ? TournamentState.UpcomingLevelGated
            : running ? TournamentState.PlayableLevelGated
            : TournamentState.Unknown;
    }
}
