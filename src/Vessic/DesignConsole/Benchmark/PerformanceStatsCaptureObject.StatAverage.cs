/*
 * Collects samples of one quantity and turns them into a line of the output file. Samples arrive
 * in two ways: RecordValue asks getValue for one, and RecordStart with RecordEnd times a span in
 * seconds. Both end in AddValue, which keeps the running figures, so no sample is stored. Clear
 * empties the figures before the next scene.
 */
using System.Diagnostics;
using System.Globalization;

namespace DesignConsole;

public partial class PerformanceStatsCaptureObject
{
    /// <summary>One measured quantity: its extremes, sum and count, and a stopwatch for timing a span between two calls.</summary>
    public class StatAverage
    {
        /// <summary>
        /// The order must match that of ToString, or the columns would carry the wrong names.
        /// </summary>
        public static readonly string[] Headers = ["statTitle", "average", "highest", "lowest", "total", "count", "trimmedAverage"];

        public string title;
        public double highest;
        public double lowest;
        public double total;
        public int count;
        /// <summary>
        /// Null for quantities timed by the stopwatch; RecordValue then adds nothing.
        /// </summary>
        public Func<double>? getValue;

        private readonly Stopwatch stopwatch = new();

        public StatAverage(string title, Func<double>? getValue = null)
        {
            this.title = title;
            this.getValue = getValue;
        }

        /// <summary>The step that feeds it is complete.</summary>
        public bool HasFinished { get; set; }

        public double Average => count < 1 ? 0 : total / count;

        /// <summary>The average without the two extremes; with fewer than three samples the formula is kept as it stands.</summary>
        public double TrimmedAverage => (total - highest - lowest) / (count - 2.0);

        public static string GetHeaders() => string.Join(",", Headers);

        public void RecordValue()
        {
            if (getValue is not null)
            {
                AddValue(getValue());
            }
        }

        public void AddValue(double value)
        {
            // The first sample sets both extremes. Starting from the cleared zeros instead,
            // samples of 3 and 5 would report a lowest value of 0.
            if (count < 1)
            {
                lowest = value;
                highest = value;
            }
            else if (value > highest)
            {
                highest = value;
            }

            if (value < lowest)
            {
                lowest = value;
            }

            count++;
            total += value;
        }

        /// <summary>
        /// Restart also drops the earlier elapsed time, so each span is measured from zero.
        /// </summary>
        public void RecordStart() => stopwatch.Restart();

        public void RecordEnd()
        {
            stopwatch.Stop();
            AddValue(stopwatch.Elapsed.TotalSeconds);
        }

        /// <summary>
        /// Leaves the title, getValue and the stopwatch alone, so the same object serves the next
        /// scene.
        /// </summary>
        public void Clear()
        {
            HasFinished = false;
            highest = 0;
            lowest = 0;
            total = 0;
            count = 0;
        }

        public override string ToString() => string.Join(
            ",",
            title,
            Number(Average),
            Number(highest),
            Number(lowest),
            Number(total),
            count.ToString(CultureInfo.InvariantCulture),
            Number(TrimmedAverage));

        /// <summary>
        /// The invariant culture keeps the decimal point, since a decimal comma would split a
        /// number into two columns.
        /// </summary>
        private static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);
    }
}
