using GamePlay;
using GameUI;
using Network;
using Trellon.Util;
using UserData;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace RedaRuzaRavi;

/// <summary>A course's wind and air. Speeds are metres a second; a direction of 0 degrees blows along +z and 90 along +x.</summary>
public class CourseConditions : DataAsset
{
    /// <summary>There is no wind at or below this height.</summary>
    public const float SurfaceRoughnessLength = 0.4f;
    public const float OneOverSurfaceRoughnessLength = 2.5f;
    public const float LogTenOverSrl = 3.218876f;
    public const float OneOverLogTenOverSrl = 1f / LogTenOverSrl;

    private const float LeastWindComponent = 0.0001f;
    private const float LeastDrawnSpeed = 0.001f;

    // The share of the wind that blows at a height, given in tens of metres.
    private static readonly Curve AlternativeEffectSelectCurve = new(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f));

    public float WindSpeedAtTenMetersMin = 5f;
    public float WindSpeedAtTenMetersMax = 9f;

    /// <summary>Maps a uniform random number to a blend between the two speeds.</summary>
    public Curve SpeedSelectionCurve = Curve.Linear();
    public float WindDirectionMin;
    public float WindDirectionMax = 360f;

    /// <summary>As a share of the speed.</summary>
    public LayeredSineWave SpeedVariability = new();
    public LayeredSineWave DirectionVariability = new();

    /// <summary>Turns on both the level and rank tables and the curved height profile. Only the design console turns it off.</summary>
    public static bool UseLevelDependentValues { get; set; } = true;

    public float WindSpeedAtTenMeters { get; set; }
    public float WindDirection { get; set; }
    public virtual float Time => Ormel.Time.Now;

    /// <summary>The wind on a ball. Flights are replayed through this, so its arithmetic is part of the physics model.</summary>
    public static Vec3 GetWindSpeedFromPosition(
        Vec3 wind, float towardHoleBonus, float multiplier, Vec3 ball, Vec3 flag, float heightAboveGround)
    {
        if (heightAboveGround <= SurfaceRoughnessLength)
        {
            return Vec3.Zero;
        }

        Vec3 toFlag = (flag - ball).WithY(0f);
        float distance = toFlag.Length;
        wind += distance > 0f ? toFlag / distance * towardHoleBonus : Vec3.Zero;
        (float profile, float scale) = UseLevelDependentValues
            ? (AlternativeEffectSelectCurve.Evaluate(heightAboveGround * 0.1f), 1f)
            : (Maths.Log(heightAboveGround * OneOverSurfaceRoughnessLength), OneOverLogTenOverSrl);
        return new Vec3(AtHeight(wind.X), AtHeight(wind.Y), AtHeight(wind.Z)) * multiplier;

        float AtHeight(float component)
        {
            float speed = component * profile * scale;
            return Maths.Abs(component) < LeastWindComponent || !float.IsFinite(speed) ? 0f : speed;
        }
    }

    public float GetGravity(GameContext? context, float abilityMultiplier) =>
        (context?.Challenge?.Challenge.TotalGravityMultiplier ?? 1f) * abilityMultiplier * BallSimulator.DefaultGravity;

    public float GetAirDensity(GameContext? context, float abilityMultiplier) =>
        (context?.Challenge?.Challenge.TotalAirDensityMultiplier ?? 1f) * abilityMultiplier * BallSimulator.DefaultAirDensity;

    public void Randomize(SaveGame? saveGame)
    {
        int level = saveGame?.GameData.Player.CurrentLevel ?? 0;
        int rank = saveGame?.MatchmakingManager.ActualCurrentRank.RankIndex ?? 0;
        (WindSpeedAtTenMeters, WindDirection) = GetRandomWindValues(level, rank);
    }

    public (float Speed, float Direction) GetRandomWindValues(int level, int rank) =>
        GetRandomWindValues(level, rank, UseLevelDependentValues ? VideDizora.Instance.WindModifiers : null);

    /// <summary>Draws a wind, made stronger for the level and rank when there are modifiers.</summary>
    public (float Speed, float Direction) GetRandomWindValues(int level, int rank, WindModifiers? modifiers)
    {
        float blend = SpeedSelectionCurve.Evaluate(Rng.Value);
        float low = WindSpeedAtTenMetersMin;
        float high = WindSpeedAtTenMetersMax;
        if (modifiers != null)
        {
            float shift = modifiers.GetMinWindByLevel(level) + modifiers.GetMinWindByRank(rank);
            float widening = modifiers.GetWindRangeByRank(rank) * modifiers.GetWindRangeByLevel(level) * (high - low);
            low += shift;
            high = high + shift + widening;
        }

        float speed = Maths.Lerp(low, high, blend);
        return (speed < LeastDrawnSpeed ? 0f : speed, Rng.Range(WindDirectionMin, WindDirectionMax));
    }

    /// <summary>Takes a recorded game's wind, which then stays steady.</summary>
    public void Initialize(AsyncGame game)
    {
        SetWindSpeed(game.WindSpeed, game.WindDirection);
        SpeedVariability = new LayeredSineWave();
        DirectionVariability = new LayeredSineWave();
        if (WindSpeedAtTenMeters != 0f)
        {
            return;
        }

        WarnOfOverride(nameof(WindSpeedAtTenMeters), WindSpeedAtTenMeters);
        WindSpeedAtTenMeters = Rng.Range(0.1f, 0.44f);
        if (WindDirection == 0f)
        {
            WarnOfOverride(nameof(WindDirection), WindDirection);
            WindDirection = Rng.Range(WindDirectionMin, WindDirectionMax);
        }
    }

    public void SetWindSpeed(Vec3 wind) => SetWindSpeed(wind.XZ.Length, Vec3.SignedAngle(Vec3.Forward, wind.WithY(0f), Vec3.Up));

    public void SetWindSpeed(float speedAtTenMeters, float direction)
    {
        WindSpeedAtTenMeters = speedAtTenMeters;
        WindDirection = direction;
    }

    public Vec3 GetWindDirection(VideDizora config, bool ignoreVariability = false)
    {
        float wander = Varies(config, ignoreVariability) ? DirectionVariability.Evaluate(Time) : 0f;
        return BallSimulator.TurnAboutUp(Vec3.Forward, WindDirection + wander);
    }

    public Vec3 GetWindSpeed(VideDizora config, bool ignoreVariability = false)
    {
        float gust = Varies(config, ignoreVariability) ? Maths.Clamp(SpeedVariability.Evaluate(Time), -1f, 1f) : 0f;
        return GetWindDirection(config, ignoreVariability) * (WindSpeedAtTenMeters + WindSpeedAtTenMeters * gust);
    }

    public string GetWindSpeedDisplayString() => Units.GetSpeedString(Units.MetersPerSecondToMph(WindSpeedAtTenMeters), 1f);

    private static bool Varies(VideDizora config, bool ignoreVariability) =>
        !ignoreVariability && config.WindModifiers.UseWindVariability;

    private static void WarnOfOverride(string name, float value) =>
        Log.W("Versus game was found to have a {0} of {1}. Overriding value...", name, value);
}
