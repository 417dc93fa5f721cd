/*
 * Builds the console page of one visualize group: a recalculate button, the figures of both
 * flights and the stroke text to edit, copy or paste. The page is built once, by the group's
 * constructor, and keeps up to date because its controls hold callbacks instead of values. Editing
 * or pasting only replaces strokeDataString; the flights change when "Recalculate" reads that
 * text. Recalculation refills the same two BallFlight objects that the callbacks captured, so
 * those objects must not be replaced.
 */
using System.Globalization;
using Trellon.DesignConsole;
using VodiPhysics;

namespace DesignConsole;

public partial class GolfingVisualizeStrokeScreen
{
    public sealed partial class VisualizeGroup
    {
        public const string Separator = "======================";

        /// <summary>The figures shown for each flight, in order; a flight with no ball states shows none of them.</summary>
        private static readonly (string Label, Func<BallFlight, object> Value)[] Readouts =
        [
            ("MaxHeight:", flight => flight.MaxHeight),
            ("CarryDistance:", flight => flight.CarryDistance),
            ("GroundDistance:", flight => flight.GroundDistance),
            ("TotalDistance:", flight => flight.TotalDistance),
            ("AirTime:", flight => flight.AirTime),
            ("GroundTime:", flight => flight.GroundTime),
            ("TotalTravelTime:", flight => flight.TotalTravelTime),
            ("Length:", flight => flight.Length),
            ("LengthToBounce:", flight => flight.LengthToBounce),
            ("FirstBounce:", flight => flight.FirstBounce),
            ("LastBounce:", flight => flight.LastBounce),
            ("BounceCount:", flight => flight.BounceCount),
            ("PredictInHole:", flight => flight.PredictInHole),
            ("CrossesOverHole:", flight => flight.CrossesOverHole),
            ("CrossesOverHoleIndex:", flight => flight.CrossesOverHoleIndex),
            ("RollIntoHoleIndex:", flight => flight.RollIntoHoleIndex),
            ("LastInBoundsIndex:", flight => flight.LastInBoundsIndex),
            ("TimeStep:", flight => flight.TimeStep),
            ("DidHitTree:", flight => flight.DidHitTree),
            ("SplashIndex:", flight => flight.SplashIndex),
            ("PredictedToHitTree:", flight => flight.PredictedToHitTree),
        ];

        /// <summary>
        /// An empty flight returns before the value callback runs, so figures that need ball states
        /// are not asked for. The invariant culture keeps the decimal point: 1.5 reads "1.5" on
        /// every machine.
        /// </summary>
        private static string Readout(BallFlight flight, Func<BallFlight, object> value) =>
            flight.Length == 0 ? "" : string.Format(CultureInfo.InvariantCulture, "{0}", value(flight));

        /// <summary>
        /// Reads Id for the title and hands both flights to the callbacks, so the constructor must
        /// set Id before it calls this.
        /// </summary>
        private DesignConsoleScreen BuildScreen()
        {
            var screen = new DesignConsoleScreen(Id.ToString(CultureInfo.InvariantCulture));
            screen.AddButton("Recalculate", Recalculate);
            AddFlight(screen, "predictionBallFlight:", predictionBallFlight);
            AddFlight(screen, "pathBallFlight:", pathBallFlight);
            screen.AddText(Separator);
            screen.AddText("Stroke Data:");
            // The text area and the copy and paste buttons share one string, so a pasted stroke
            // also shows in the area and an edited one is what gets copied.
            screen.AddTextArea(() => strokeDataString, text => strokeDataString = text);
            screen.AddCopyPaste(() => strokeDataString, text => strokeDataString = text);
            return screen;
        }

        private static void AddFlight(DesignConsoleScreen screen, string heading, BallFlight flight)
        {
            screen.AddText(Separator);
            screen.AddText(heading);
            foreach ((string label, Func<BallFlight, object> value) in Readouts)
            {
                // Label and value are new variables on each pass of the foreach, so each callback
                // keeps its own figure.
                screen.AddText(label, () => Readout(flight, value));
            }
        }
    }
}
