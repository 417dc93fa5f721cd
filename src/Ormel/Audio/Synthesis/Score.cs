/*
 * Turns a layer's note text into strikes. Phrase parses it once, and when Scatter is not zero, Of
 * replays the result that many times through Scattered, moving each copy with draws from the
 * caller's random generator. The order of those draws is part of the result, so adding or swapping
 * one changes what the same seed gives.
 */
using System.Globalization;

namespace Ormel.Audio;

/// <summary>Works out when, and at what pitch, a layer is struck.</summary>
internal static class Score
{
    /// <summary>
    /// A letter's index is its semitones above C, with dots for the black keys: C is 0, A is 9.
    /// </summary>
    private const string Scale = "C.D.EF.G.A.B";

    public static List<Strike> Of(SoundLayer layer, Random random)
    {
        var phrase = Phrase(layer);
        return layer.Scatter == 0 ? phrase : [.. Enumerable.Range(0, layer.Scatter).SelectMany(_ => Scattered(phrase, layer, random))];
    }

    /// <summary>The frequency of a note such as "A4", "F#3" or "Bb5".</summary>
    public static float Frequency(string note)
    {
        if (note is not ([>= 'A' and <= 'G', >= '0' and <= '9'] or [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '9']))
        {
            throw new FormatException($"'{note}' is not a note.");
        }

        var accidental = note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0;
        // Semitones from A4. For "Bb5": 11 - 1 + 12 * 1 - 9 = 13, about 932 Hz.
        var semitones = Scale.IndexOf(note[0]) + accidental + 12 * (note[^1] - '4') - Scale.IndexOf('A');
        return 440 * Maths.Pow(2, semitones / 12f);
    }

    private static List<Strike> Phrase(SoundLayer layer)
    {
        List<Strike> strikes = [];
        var time = layer.At;
        var words = (layer.Notes ?? "*").Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var word in Enumerable.Repeat(words, layer.Repeat).SelectMany(pass => pass))
        {
            var parts = word.Split(':');
            var length = layer.Step * (parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1);
            // Legato takes the attack out of the written length, so the two together fill it and
            // the decay runs into the next note.
            var hold = layer.Legato ? Math.Max(0, length - layer.Attack) : layer.Hold;
            foreach (var note in parts[0].Split('+').Where(note => note != "-"))
            {
                strikes.Add(new Strike(time, hold, note == "*" ? 1 : Frequency(note) / layer.Pitch[0], Pan: layer.Pan));
            }

            time += length;
        }

        return strikes;
    }

    private static IEnumerable<Strike> Scattered(List<Strike> phrase, SoundLayer layer, Random random)
    {
        // A power above 1 pulls the draw towards 0: with a Thinning of 1, 0.5 becomes 0.25, so
        // strikes crowd early.
        var moment = Maths.Pow(random.NextSingle(), 1 + layer.Thinning);
        var shift = Maths.Pow(2, (random.NextSingle() * 2 - 1) * layer.Spread);
        var gain = (0.35f + 0.65f * random.NextSingle()) * (1 - moment * Math.Min(layer.Thinning, 0.9f));
        var pan = random.NextSingle() * 1.4f - 0.7f;
        return phrase.Select(strike =>
            new Strike(strike.Start + moment * layer.Span, strike.Hold, strike.Transpose * shift, shift, gain, pan));
    }
}
