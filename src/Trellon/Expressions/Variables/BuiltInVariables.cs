/*
 * Fills a context with the names that the shared EvaluatorVariables starts with. CreateShared
 * calls AddTo once and then reserves every name present, so a built-in has to be added within
 * AddTo to be protected. Times are stored as getters and computed at each read, while the other
 * entries are stored as numbers.
 */
namespace Trellon.Util;

/// <summary>The times, constants and version numbers that every expression can read.</summary>
internal static class BuiltInVariables
{
    public static void AddTo(EvaluatorVariables variables)
    {
        AddTimes(variables);
        AddConstants(variables);
        variables["App.BuildNumber"] = App.BuildNumber;
        AddVersion(variables, App.Version);
        variables["Android"] = 1;
    }

    public static void AddVersion(EvaluatorVariables variables, string version)
    {
        string[] parts = version.Split('.');
        // A missing or non-numeric part counts as 0, so "2.7" has bugfix 0.
        int Part(int index) => int.TryParse(parts.ElementAtOrDefault(index), out int number) ? number : 0;

        variables["App.Version.Major"] = Part(0);
        variables["App.Version.Minor"] = Part(1);
        variables["App.Version.Bugfix"] = Part(2);
        // "1.12.3" gives 11203. Codes sort like versions only while minor and bugfix stay below
        // 100.
        variables["App.Version.Code"] = Part(0) * 10000 + Part(1) * 100 + Part(2);
    }

    private static void AddTimes(EvaluatorVariables variables)
    {
        variables.Add("Time.BestGuess", () => UnixSeconds(TimeUtil.BestGuessCurrentDateTime));
        variables.Add("Time.GameTime", () => UnixSeconds(GameTime.Now));
        variables.Add("Time.Time", () => Time.Now);
        variables.Add("Time.Delta", () => Time.Delta);
        variables.Add("Time.DayOfWeek", () => (int)GameTime.Now.DayOfWeek);
        variables.Add("Time.YYYYMMDD", () => DateNumber(GameTime.Now));
        foreach (DayOfWeek day in Enum.GetValues<DayOfWeek>())
        {
            // Sunday is 0 and Saturday 6, the same numbers that Time.DayOfWeek gives, so the two
            // can be compared.
            variables[day.ToString()] = (int)day;
        }
    }

    private static void AddConstants(EvaluatorVariables variables)
    {
        variables["Math.PI"] = Math.PI;
        variables["Math.E"] = Math.E;
        variables["Math.Rad2Deg"] = 180 / Math.PI;
        variables["Math.Deg2Rad"] = Math.PI / 180;
        variables["Infinity"] = double.PositiveInfinity;
        // The smallest positive double, not a rounding tolerance.
        variables["Epsilon"] = double.Epsilon;
        variables["MaxValue"] = double.MaxValue;
        variables["MinValue"] = double.MinValue;
        variables["NaN"] = double.NaN;
        variables["true"] = 1;
        variables["false"] = 0;
    }

    private static double UnixSeconds(DateTime utc) => (utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Year 2000, month 3, day 9 gives 20000309, so these numbers sort as the days do.
    /// </summary>
    private static int DateNumber(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;
}
