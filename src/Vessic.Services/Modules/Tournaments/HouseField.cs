namespace Vessic.Services;

/// <summary>
/// The house's players in each division, so that a board is never empty. Each has a result and a moment at which it posts it,
/// both drawn from the tournament and the division alone, so every caller sees the same field fill up over the tournament's time.
/// </summary>
internal sealed class HouseField(TournamentSchedule schedule)
{
    public const int SeatsPerDivision = 40;

    /// <summary>The house results posted by the given time.</summary>
    public IEnumerable<DivisionScore> Posted(ScheduledTournament tournament, long division, DateTime now)
    {
        var names = schedule.HouseNames.Count > 0 ? schedule.HouseNames : ["House"];
        var avatars = schedule.HouseAvatars.Count > 0 ? schedule.HouseAvatars : ["johnDoe"];
        var draw = new SeededDraw(Seed(tournament.Id, division));
        var firstName = draw.Next(names.Count);
        for (var seat = 0; seat < SeatsPerDivision; seat++)
        {
            var score = Seat(tournament, draw, $"{names[(firstName + seat) % names.Count]}", avatars[draw.Next(avatars.Count)], seat);
            if (score.UpdatedAtMs <= new DateTimeOffset(now).ToUnixTimeMilliseconds())
            {
                yield return score;
            }
        }
    }

    private static DivisionScore Seat(ScheduledTournament tournament, SeededDraw draw, string name, string avatar, int seat)
    {
        var style = tournament.Series.House;
        var (strokes, seconds) = (0, 0);
        for (var hole = 0; hole < tournament.Holes; hole++)
        {
            strokes += style.FewestStrokes + draw.Next(style.MostStrokes - style.FewestStrokes + 1);
            seconds += style.FewestSeconds + draw.Next(style.MostSeconds - style.FewestSeconds + 1);
        }

        var milliseconds = (seconds * 1000) + draw.Next(1000);

        // Most of the field has posted by the middle of the tournament, and the stragglers come in towards its end.
        var drawn = draw.Fraction();
        var share = drawn * Math.Sqrt(drawn) * 0.95;
        var posted = tournament.Start + ((tournament.End - tournament.Start) * share);
        var at = new DateTimeOffset(posted).ToUnixTimeMilliseconds();
        var user = $"house-{seat}";
        var metadata = new JsonObject
        {
            ["score"] = strokes,
            ["millisecondsTaken"] = milliseconds,
            ["updatedAtMs"] = at,
            ["playerID"] = user,
            ["playerName"] = name,
            ["avatarId"] = avatar,
        };
        return new DivisionScore(user, strokes, milliseconds, at, metadata);
    }

    private static ulong Seed(string tournament, long division)
    {
        var seed = 1469598103934665603UL;
        foreach (var character in $"{tournament}/{division}")
        {
            seed = (seed ^ character) * 1099511628211UL;
        }

        return seed;
    }

    private sealed class SeededDraw(ulong state)
    {
        public int Next(int below) => (int)(NextBits() % (ulong)Math.Max(1, below));

        public double Fraction() => (NextBits() >> 11) * (1.0 / (1UL << 53));

        private ulong NextBits()
        {
            state += 0x9E3779B97F4A7C15UL;
            var mixed = state;
            mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9UL;
            mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EBUL;
            return mixed ^ (mixed >> 31);
        }
    }
}
