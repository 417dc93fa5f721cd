using System.Globalization;
using GamePlay;
using Network;
using Tournaments;

namespace Tournaments.View;

/// <summary>
/// The texts of each place of a board, written for every place when the board fills, so that a row coming into view as the
/// list scrolls only shows them instead of checking its player's name and writing its numbers again.
/// </summary>
public sealed class TournamentPlaceTexts
{
    private readonly string[] places;
    private readonly string[] names;
    private readonly string[] primary;
    private readonly string[] secondary;

    public TournamentPlaceTexts(IReadOnlyList<TournamentEntry> entries, int placeCount, ScoreMetricType metric, INameReplacer nameReplacer)
    {
        places = new string[placeCount];
        names = new string[placeCount];
        primary = new string[placeCount];
        secondary = new string[placeCount];
        for (var index = 0; index < placeCount; index++)
        {
            places[index] = (index + 1).ToString(CultureInfo.InvariantCulture);
            Write(index, index < entries.Count ? entries[index] : null, metric, nameReplacer);
        }
    }

    /// <summary>A place's number, counted from 1.</summary>
    public string PlaceAt(int place) => places[place - 1];

    /// <summary>The name of the player at a place, as it may be shown; empty for a place that nobody holds.</summary>
    public string NameAt(int place) => names[place - 1];

    /// <summary>The result that the tournament is decided by.</summary>
    public string PrimaryStatAt(int place) => primary[place - 1];

    public string SecondaryStatAt(int place) => secondary[place - 1];

    /// <summary>The longest text of each kind that a row may show, for a row to make room for before it is shown.</summary>
    public (string Place, string Name, string Primary, string Secondary) Longest =>
        (LongestOf(places), LongestOf(names), LongestOf(primary), LongestOf(secondary));

    private static string LongestOf(string[] texts)
    {
        var longest = "";
        foreach (var text in texts)
        {
            if (text.Length > longest.Length)
            {
                longest = text;
            }
        }

        return longest;
    }

    private void Write(int index, TournamentEntry? entry, ScoreMetricType metric, INameReplacer nameReplacer)
    {
        if (entry is null)
        {
            names[index] = primary[index] = secondary[index] = "";
            return;
        }

        nameReplacer.CheckNameReplacement(entry.PlayerName ?? "", out var name);
        names[index] = name;
        var strokes = string.Format(CultureInfo.CurrentCulture, TournamentPlaceRowView.StrokesPattern, entry.Score);
        var time = TournamentPlaceRowView.TimeTextFromMilliseconds(entry.MillisecondsTaken);
        (primary[index], secondary[index]) = metric == ScoreMetricType.Speed ? (time, strokes) : (strokes, time);
    }
}
