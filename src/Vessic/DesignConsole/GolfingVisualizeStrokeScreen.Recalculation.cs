/*
 * Turns the group's stroke text into two simulated flights and moves the markers and lines to
 * match. Recalculate parses the text and places the start marker, then RecalculatePathBallFlight
 * checks the record and runs Simulate once for the path and once for the aim prediction. Both runs
 * share the start, end and club and differ only in their flight parameters. Missing data is logged
 * and ends the work at that point, so whatever was drawn before it stays.
 */
using GamePlay;
using Network;
using Ormel.Graphics;
using RedaRuzaRavi;
using VodiPhysics;

namespace DesignConsole;

public partial class GolfingVisualizeStrokeScreen
{
    public sealed partial class VisualizeGroup
    {
        /// <summary>The engine's plain lit shader, which the lines are drawn with.</summary>
        public const string DiffuseShader = "Diffuse";

        /// <summary>Reads the pasted stroke and simulates its path and its aim prediction again on this hole.</summary>
        public void Recalculate()
        {
            // Unreadable text comes back as null and is caught by the start check below, so it
            // logs two errors: one from Parse and one here.
            AsyncGame.StrokeData? stroke = Parse(strokeDataString);
            if (stroke?.vodiBallStart is not { } start)
            {
                EngineLog.Error("The stroke data has no start ball state");
                return;
            }

            // The marker moves before the rest of the record is checked, so it can show a new
            // start while the lines still show the earlier stroke.
            startPoint.Transform.Position = start.GetBallInfo().Position;
            RecalculatePathBallFlight(stroke);
        }

        public void RecalculatePathBallFlight(AsyncGame.StrokeData stroke)
        {
            // Both ball states, the flight parameters and a known club are required before either
            // flight is cleared.
            if (stroke is not { vodiBallStart: { } startData, vodiBallEnd: { } endData, flightParams: { } pathParams })
            {
                EngineLog.Error("The stroke data lacks its ball states or its flight parameters");
                return;
            }

            if (VideDizora.Instance.Inventory.Get<ClubItem>(stroke.club) is not { } club)
            {
                EngineLog.Error($"The stroke data names no known club: {stroke.club}");
                return;
            }

            VodiBallInfo start = startData.GetBallInfo();
            VodiBallInfo end = endData.GetBallInfo();
            Simulate(pathBallFlight, start, end, pathParams, club, pathEndPoint, pathLine);
            // Checked only after the path is drawn, so a stroke without a bent prediction still
            // updates its path, while the prediction line keeps its earlier shape.
            if (stroke.DebugInfo?.BentPrediction?.FlightParams is not { } predictionParams)
            {
                EngineLog.Error("The stroke data has no bent prediction");
                return;
            }

            Simulate(predictionBallFlight, start, end, predictionParams, club, predictionEndPoint, predictionLine);
        }

        /// <summary>
        /// Only the exceptions expected from malformed text become a logged null; other kinds pass
        /// on to the caller.
        /// </summary>
        private static AsyncGame.StrokeData? Parse(string text)
        {
            try
            {
                return PlainJson.Read<AsyncGame.StrokeData>(text);
            }
            catch (Exception failure) when (failure is System.Text.Json.JsonException or FormatException or InvalidOperationException or ArgumentException)
            {
                EngineLog.Error($"The stroke data is not a stroke record: {failure.Message}");
                return null;
            }
        }

        private void Simulate(
            BallFlight flight,
            VodiBallInfo start,
            VodiBallInfo end,
            AsyncGame.FlightParamsData inputs,
            ClubItem club,
            SceneObject endPoint,
            LineRenderer line)
        {
            // The order matters: the old states are cleared, the recorded start, end and
            // parameters are set, and then the stroke is recreated from them.
            flight.Clear();
            flight.SetPartialData(start, end, inputs.GetFlightParams());
            VersusOpponent.RecreateStroke(new Stroke { Flight = flight, Club = club }, flight, _gameContext, start.VisualRadius);
            // Read after the recreation, so the marker and the line come from the same new flight.
            endPoint.Transform.Position = flight.LastState.Position;
            line.SetPoints([.. flight.GetPositions()]);
        }
    }
}
