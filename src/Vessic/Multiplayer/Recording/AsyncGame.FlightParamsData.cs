/*
 * Converts a flight's inputs to and from the form in which a recorded stroke stores them. Copy
 * takes the values from a FlightParams, with helpers for the multipliers and the magnet, and
 * GetFlightParams builds a new one from them. The ball, ground, colliders and cup are not stored,
 * so the result can't be simulated until the caller supplies them. SurfaceBounceData wraps one
 * surface's list of bounces, and null or absent arrays are read as empty.
 */
using VodiPhysics;

namespace Network;

public partial class AsyncGame
{
    /// <summary>A flight's inputs as they are stored. The rest come from the hole being played.</summary>
    public class FlightParamsData
    {
        public double timeStep;
        public long stepLimit;
        public bool ignoreWind;
        public bool ignoreCollision;
        public double treeVelocityAdjust;
        public double[]? surfaceVelocityMultipliers;
        public double ballBounceModifier;
        public double gravity;
        public double airDensity;
        public Vec3 windSpeed;
        public double windSpeedBallToHole;
        public double windSpeedMultiBonus;
        public bool StopAtFirstBounce;
        public bool ignoreHole;

        /// <summary>Negative in games from before there was more than one kind.</summary>
        public long magnetType = -1;

        public double magnetStr;
        public double magnetDst;
        public double magnetStrGrowth;
        public bool magnetIsSquare;
        public double magnetLinearSlope;
        public long clubSurfaceOverride;
        /// <summary>
        /// Position matters: GetFlightParams passes the lists on in this order, and a null entry
        /// stays null to hold its place. Text in the older layout is given such nulls by
        /// ParseSurfaceBounces.
        /// </summary>
        public SurfaceBounceData?[]? surfaceBounces;

        public FlightParamsData()
        {
        }

        public FlightParamsData(FlightParams inputs) => Copy(inputs);

        /// <summary>
        /// Overwrites all the stored inputs, so one instance can serve repeated copies. A new input
        /// needs a line here and one in GetFlightParams to survive storing.
        /// </summary>
        public void Copy(FlightParams inputs)
        {
            timeStep = inputs.TimeStep;
            stepLimit = inputs.StepLimit;
            ignoreWind = inputs.IgnoreWind;
            ignoreCollision = inputs.IgnoreCollision;
            treeVelocityAdjust = inputs.TreeVelocityAdjust;
            ballBounceModifier = inputs.BallBounceModifier;
            gravity = inputs.Gravity;
            airDensity = inputs.AirDensity;
            windSpeed = inputs.WindSpeed;
            windSpeedBallToHole = inputs.WindSpeed_BallToHole;
            windSpeedMultiBonus = inputs.WindSpeed_MultiBonus;
            StopAtFirstBounce = inputs.StopAtFirstBounce;
            ignoreHole = inputs.IgnoreHole;
            clubSurfaceOverride = (long)inputs.ClubSurfaceOverride;
            // No lists at all are stored as null, which GetFlightParams reads back as an empty
            // array. A null list among others becomes a record with an empty array, so it returns
            // as an empty list, not as null.
            surfaceBounces =
                inputs.GetSurfaceBounces() is { Length: > 0 } lists ? [.. lists.Select(list => new SurfaceBounceData(list))] : null;
            CopyMultipliers(inputs.GetSurfaceVelocityMultipliers());
            CopyMagnet(inputs.MagnetValue);
        }

        /// <summary>Fresh inputs, to which the caller must add the ball, the ground, the colliders and the cup.</summary>
        public FlightParams GetFlightParams()
        {
            // The constructor's arguments are only placeholders for what the caller must add.
            var inputs = new FlightParams(default, null!, null, null!)
            {
                TimeStep = (float)timeStep,
                StepLimit = (int)stepLimit,
                IgnoreWind = ignoreWind,
                IgnoreCollision = ignoreCollision,
                TreeVelocityAdjust = (float)treeVelocityAdjust,
                BallBounceModifier = (float)ballBounceModifier,
                Gravity = (float)gravity,
                AirDensity = (float)airDensity,
                WindSpeed = windSpeed,
                WindSpeed_BallToHole = (float)windSpeedBallToHole,
                WindSpeed_MultiBonus = (float)windSpeedMultiBonus,
                StopAtFirstBounce = StopAtFirstBounce,
                IgnoreHole = ignoreHole,
                MagnetValue = GetMagnet(),
                ClubSurfaceOverride = (SurfaceType)clubSurfaceOverride,
            };
            inputs.SetSurfaceVelocityMultipliers(Array.ConvertAll(surfaceVelocityMultipliers ?? [], factor => (float)factor));
            inputs.SetSurfaceBounces(Array.ConvertAll(surfaceBounces ?? [], list => list?.GetBounceList()));
            return inputs;
        }

        // Aim predictions are copied every frame, so the array is kept.
        private void CopyMultipliers(float[] factors)
        {
            // Resize allocates only when the field is null or the length differs. Otherwise the
            // same array is overwritten in place, so whoever holds a reference to it sees the next
            // copy's values.
            Array.Resize(ref surfaceVelocityMultipliers, factors.Length);
            Array.Copy(factors, surfaceVelocityMultipliers, factors.Length);
        }

        private void CopyMagnet(MagnetValue magnet)
        {
            magnetType = (long)magnet.MagnetType;
            magnetStr = magnet.Strength;
            magnetDst = magnet.MaxDistance;
            magnetStrGrowth = magnet.StrengthGrowth;
            magnetIsSquare = magnet.IsSquaredFallOff;
            magnetLinearSlope = magnet.LinearFallOffSlope;
        }

        private MagnetValue GetMagnet()
        {
            // A stored type of 0 or more is used as it is. A negative one is inferred from the
            // strength: -1 with a strength of 0 gives None, and -1 with a strength above
            // Maths.Epsilon gives Redirect.
            MagnetType type =
                magnetType >= 0 ? (MagnetType)magnetType : magnetStr > Maths.Epsilon ? MagnetType.Redirect : MagnetType.None;
            return new MagnetValue(
                type, (float)magnetStr, (float)magnetDst, (float)magnetStrGrowth, magnetIsSquare, (float)magnetLinearSlope);
        }
    }

    /// <summary>The bounces granted on one surface.</summary>
    public class SurfaceBounceData
    {
        /// <summary>
        /// The name must equal SurfaceBouncesKey, because ParseSurfaceBounces wraps older bare
        /// arrays in an object with that key.
        /// </summary>
        public double[]? surfaceBounces;

        public SurfaceBounceData()
        {
        }

        /// <summary>
        /// Null factors give an empty array, so a record built here never holds null. One read from
        /// text may, which GetBounceList allows for.
        /// </summary>
        public SurfaceBounceData(IEnumerable<float>? factors) => surfaceBounces = [.. factors ?? []];

        public List<float> GetBounceList() => [.. (surfaceBounces ?? []).Select(factor => (float)factor)];
    }
}
