/*
 * Converts a played Stroke to its stored record and back. The constructor, used by BuildGameData,
 * saves the timings, club, score and rating, plus the flight's first and last ball states and its
 * inputs. GetStroke rebuilds a Stroke whose flight has only those two ends and the inputs, not the
 * path between them. Missing values in the record fall back to defaults instead of failing.
 */
using GamePlay;
using GameUI;
using RedaRuzaRavi;
using VodiPhysics;

namespace Network;

public partial class AsyncGame
{
    /// <summary>A stroke as it is stored: the flight's two ends, and the inputs from which to simulate it again.</summary>
    public class StrokeData
    {
        public double time;
        public double strokeTime;
        /// <summary>
        /// A value of 0 or less counts as absent, and GetStroke then uses flightTime.
        /// </summary>
        public double travelTime = -1;

        /// <summary>The older name of <see cref="travelTime"/>.</summary>
        public double flightTime = -1;

        public double airTime;
        public string club = "";
        public long clubLevel;
        public long clubSlot;
        public BallStateData? vodiBallStart;
        public BallStateData? vodiBallEnd;
        public FlightParamsData? flightParams;
        public double strokeScore;
        public long ShotRating = (long)ShotFeedback.Rating.Nice;
        public long[]? strokeCollectables = [];
        public StrokeDebugInfo? DebugInfo;

        public StrokeData()
        {
        }

        public StrokeData(Stroke stroke)
        {
            time = stroke.Time;
            strokeTime = stroke.StrokeTime;
            // Both names are written, so a reader that knows either one finds the time.
            flightTime = travelTime = stroke.TravelTime;
            airTime = stroke.AirTime;
            club = stroke.Club?.ID ?? "";
            clubLevel = stroke.ClubLevel;
            clubSlot = stroke.ClubSlot;
            strokeScore = stroke.Score;
            ShotRating = (long)stroke.ShotRating;
            strokeCollectables = [.. stroke.Collectables ?? []];
            DebugInfo = stroke.DebugInfo;
            // A stroke without a flight, or whose flight has no inputs, leaves all three fields
            // null. The two ball states are therefore stored only together with inputs.
            if (stroke.Flight is { FlightParams: { } inputs } flight)
            {
                vodiBallStart = new BallStateData(flight[0]);
                vodiBallEnd = new BallStateData(flight.LastState);
                flightParams = new FlightParamsData(inputs);
            }
        }

        /// <summary>
        /// Needs the config to look the club up by its stored ID.
        /// </summary>
        public Stroke GetStroke(VideDizora config)
        {
            var flight = new BallFlight();
            // Absent ends become default ball states and absent inputs stay null, so the stroke's
            // Flight is set even when none was stored.
            flight.SetPartialData(
                vodiBallStart?.GetBallInfo() ?? default, vodiBallEnd?.GetBallInfo() ?? default, flightParams?.GetFlightParams());
            // With travelTime at -1 and flightTime at 3.2, the stroke gets 3.2. A negative
            // ShotRating is read as Nice, and null collectables become an empty collection.
            return new Stroke
            {
                Flight = flight,
                Time = (float)time,
                StrokeTime = (float)strokeTime,
                TravelTime = (float)(travelTime > 0 ? travelTime : flightTime),
                AirTime = (float)airTime,
                Club = config.Inventory.Get<ClubItem>(club),
                ClubLevel = (int)clubLevel,
                ClubSlot = (int)clubSlot,
                Score = (float)strokeScore,
                ShotRating = ShotRating < 0 ? ShotFeedback.Rating.Nice : (ShotFeedback.Rating)ShotRating,
                Collectables = [.. (strokeCollectables ?? []).Select(id => (int)id)],
            };
        }
    }
}
