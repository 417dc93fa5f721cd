/*
 * Keeps a game's texts in one dictionary under string IDs. The named properties are shorthand for
 * GetString and SetString with fixed IDs, so both ways reach the same entry. A text that was not
 * set reads as a default marker instead of null. CopyInto carries the texts over when one game
 * context is built from another.
 */
using System.Diagnostics.CodeAnalysis;
using Ormel.UI;

namespace GamePlay;

/// <summary>The texts that describe a game.</summary>
public class GameContextDisplayStringInfo
{
    /// <summary>
    /// These IDs are the dictionary keys behind the properties; GetString and SetString take other
    /// IDs as well.
    /// </summary>
    public const string DisplayNameId = "DisplayName";
    public const string DisplayDescriptionId = "DisplayDescription";
    public const string TournamentNameId = "TournamentName";
    public const string TournamentSubheaderId = "TournamentSubheader";
    public const string GameTypeHeaderId = "GameTypeHeader";
    public const string TimeCutoffTitleId = "TimeCutoffTitle";
    public const string TimeCutoffMessageId = "TimeCutoffMessage";
    /// <summary>
    /// Callers that need to know whether a text exists must compare with this value, as a missing
    /// one does not read as null.
    /// </summary>
    public const string DisplayStringDefaultValue = "UNSET";

    private readonly Dictionary<string, string> displayStrings = [];

    /// <summary>
    /// A player's name made fit for the game type header: shown as it was written, its markup as text, and its braces kept
    /// as braces when the header is filled in before the game.
    /// </summary>
    public static string HeaderName(string? name) =>
        MarkupText.Plain(name).Replace("{", "{{", StringComparison.Ordinal).Replace("}", "}}", StringComparison.Ordinal);

    /// <summary>
    /// Null may be assigned, to remove the text, though the getter does not return null. The same
    /// holds for the properties below.
    /// </summary>
    [AllowNull]
    public string DisplayName
    {
        get => GetString(DisplayNameId);
        set => SetString(DisplayNameId, value);
    }

    [AllowNull]
    public string DisplayDescription
    {
        get => GetString(DisplayDescriptionId);
        set => SetString(DisplayDescriptionId, value);
    }

    [AllowNull]
    public string TournamentName
    {
        get => GetString(TournamentNameId);
        set => SetString(TournamentNameId, value);
    }

    [AllowNull]
    public string TournamentSubheader
    {
        get => GetString(TournamentSubheaderId);
        set => SetString(TournamentSubheaderId, value);
    }

    [AllowNull]
    public string GameTypeHeader
    {
        get => GetString(GameTypeHeaderId);
        set => SetString(GameTypeHeaderId, value);
    }

    [AllowNull]
    public string TimeCutoffTitle
    {
        get => GetString(TimeCutoffTitleId);
        set => SetString(TimeCutoffTitleId, value);
    }

    [AllowNull]
    public string TimeCutoffMessage
    {
        get => GetString(TimeCutoffMessageId);
        set => SetString(TimeCutoffMessageId, value);
    }

    /// <summary>
    /// A blank ID throws, while an unknown one gives the default.
    /// </summary>
    public string GetString(string id) => displayStrings.GetValueOrDefault(Checked(id), DisplayStringDefaultValue);

    /// <summary>A blank value removes the text.</summary>
    public void SetString(string id, string? value)
    {
        // Removing first lets a blank value simply end here, so the next read gives the default.
        displayStrings.Remove(Checked(id));
        if (!string.IsNullOrWhiteSpace(value))
        {
            displayStrings[id] = value;
        }
    }

    public void CopyInto(GameContextDisplayStringInfo target)
    {
        // Overwrites texts under the same IDs and leaves the target's other texts alone.
        foreach (var (id, text) in displayStrings)
        {
            target.SetString(id, text);
        }
    }

    private static string Checked(string id) =>
        string.IsNullOrWhiteSpace(id) ? throw new ArgumentException("id is not allowed to be null or white space") : id;
}
