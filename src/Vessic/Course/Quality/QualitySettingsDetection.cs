/*
 * Applies the saved quality level if there is one, and otherwise rates the device, saves the
 * resulting level and applies it. Detection finishes in a callback, so the level may still be the
 * old one when SetQualityLevel returns. An override goes through the same saved value, and so
 * lasts into later starts.
 */
using Ormel.Graphics;
using Platform.DeviceRating;

namespace QualityDetection;

/// <summary>Chooses the graphics quality level from the device's rating, once, and keeps the choice.</summary>
public static class QualitySettingsDetection
{
    public const string PlayerPrefsLevelKey = "QualitySettingsLevel_3";
    public const string PlayerPrefsScoreKey = "QualitySettingsScore_3";
    public const bool UseAverageScore = true;

    /// <summary>
    /// Bounds must ascend, since the last one exceeded decides the level.
    /// </summary>
    public static readonly float[] QualityLevelBoundsAndroid = [3.5f, 4f];
    public static readonly float[] QualityLevelBoundsIos = [3.5f, 4f];

    public enum QualityLevel
    {
        None = -1,
        Fastest = 0,
        Good = 1,
        Fantastic = 2,
    }

    public static RatingResults? LastAutoDetectResult { get; private set; }
    public static string LastAutoDetectResultString { get; private set; } = "None";

    public static int GetPlayerPrefsLevel() => Preferences.GetInt(PlayerPrefsLevelKey, (int)QualityLevel.None);

    public static float[] GetQualityLevelBounds() => OperatingSystem.IsAndroid() ? QualityLevelBoundsAndroid : QualityLevelBoundsIos;

    public static int GetQualityLevel() => GraphicsQuality.Level;

    public static void SetQualityLevel(bool forceAutoDetect)
    {
        int saved = GetPlayerPrefsLevel();
        if (saved != (int)QualityLevel.None && !forceAutoDetect)
        {
            Apply(saved, "CACHED: \n");
            return;
        }

        // The level is saved only once a score arrives, so a detection that never calls back
        // leaves the next start to try again.
        AutoDetectQualityLevel(GetQualityLevelBounds(), UseAverageScore, level =>
        {
            Preferences.SetInt(PlayerPrefsLevelKey, level);
            Apply(level, "");
        });
    }

    public static void OverrideQualityLevel(int level)
    {
        if (level != GetPlayerPrefsLevel())
        {
            // Saved first, because SetQualityLevel reads it back and would otherwise apply the old
            // level or start a detection.
            Preferences.SetInt(PlayerPrefsLevelKey, level);
            SetQualityLevel(false);
        }
    }

    /// <summary>Calls back some frames later with the level above the last bound that the score exceeds.</summary>
    public static void AutoDetectQualityLevel(float[] bounds, bool useAverageScore, Action<int>? callback)
    {
        EngineLog.Assert(
            bounds.Length == GraphicsQuality.PresetCount - 1,
            "Update the QualityLevelBounds to have values equal to one less than the number of used Quality Levels!");
        // Stays null until the rating arrives, so an older result is not taken for this one.
        LastAutoDetectResult = null;
        DeviceScore.DetectScore(results =>
        {
            LastAutoDetectResult = results;
            float score = useAverageScore ? results.MeanScore : results.TotalScore;
            // With bounds 3.5 and 4, a score of 3.5 exceeds neither and gives -1 + 1 = 0, 3.8
            // gives 1 and 4.2 gives 2.
            int level = Array.FindLastIndex(bounds, bound => score > bound) + 1;
            LastAutoDetectResultString = $"Average? {useAverageScore} Device Score: {score} Quality Level: {(QualityLevel)level}";
            EngineLog.Info("Auto Detect Quality Level: " + LastAutoDetectResultString);
            // Stored before the callback, since Apply logs this text.
            Preferences.SetString(PlayerPrefsScoreKey, DeviceRating.Print(results));
            callback?.Invoke(level);
        });
    }

    private static void Apply(int level, string source)
    {
        GraphicsQuality.Level = level;
        EngineLog.Info($"{source}{(QualityLevel)level}\n\n{Preferences.GetString(PlayerPrefsScoreKey, "No Quality Score Found")}");
    }
}
