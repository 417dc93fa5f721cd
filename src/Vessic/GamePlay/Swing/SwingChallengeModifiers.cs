namespace RedaRuzaRavi;

/// <summary>How the swing gets harder with the player's level and rank. Each list is in ascending order of level.</summary>
public class SwingChallengeModifiers : DataAsset
{
    public List<ValueLevel> SwingSpeedByLevel = [];
    public List<ValueLevel> SwingSpeedByRank = [];
    public List<ValueLevel> AnglePunishmentByLevel = [];
    public List<ValueLevel> AnglePunishmentByRank = [];
    public List<ValueLevel> AngleCheatByLevel = [];
    public List<ValueLevel> AngleCheatByRank = [];

    /// <summary>Straight lines between the points, and level beyond the first and the last.</summary>
    public static float ValueAtLevel(List<ValueLevel> points, int level)
    {
        if (points.Count == 0)
        {
            return 0f;
        }

        if (points[0].Level >= level || points[^1].Level <= level)
        {
            return (points[0].Level >= level ? points[0] : points[^1]).Value;
        }

        int upper = 1;
        while (points[upper].Level <= level)
        {
            upper++;
        }

        ValueLevel lower = points[upper - 1];
        return Maths.Lerp(lower.Value, points[upper].Value, Maths.InverseLerp(lower.Level, points[upper].Level, level));
    }

    /// <summary>Multiplies the speed of the swing arrow.</summary>
    public float GetSwingSpeedFactor(int level, int rank) =>
        (1f + ValueAtLevel(SwingSpeedByLevel, level)) * (1f + ValueAtLevel(SwingSpeedByRank, rank));

    /// <summary>Multiplies the angle by which a mistimed swing goes astray.</summary>
    public float GetPunishmentFactor(int level, int rank) =>
        (1f + ValueAtLevel(AnglePunishmentByLevel, level)) * (1f + ValueAtLevel(AnglePunishmentByRank, rank));

    /// <summary>How much of the arrow's error is overlooked.</summary>
    public float GetForgiveness(int level, int rank) => ValueAtLevel(AngleCheatByLevel, level) + ValueAtLevel(AngleCheatByRank, rank);

    public struct ValueLevel(float value, int level)
    {
        public float Value = value;
        public int Level = level;
    }
}
