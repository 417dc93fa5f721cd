/*
 * Edits the live wind line control: a row per quality level for emission rate and for circle
 * chance, then rows for its float fields. The control is kept in a static field, so a later screen
 * reuses it while it exists and searches only when it does not. Rows reach it through Live, so
 * once it is gone they show 0 and ignore edits.
 */
using Courses;
using Ormel.Graphics;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>The tuning of the course's wind lines, the emission per quality level included. Edits last until the hole reloads.</summary>
public class WindLineScreen : DesignConsoleScreen
{
    private static WindLineControl? windLineControl;

    public WindLineScreen()
    {
        // The static reference can outlive the component it points to, so existence is tested here
        // and not just null.
        if (!windLineControl.Exists())
        {
            windLineControl = SceneObject.FindComponent<WindLineControl>();
        }

        // Without a control the array is empty: both headings appear with no level rows, while the
        // line fields are still added and show 0.
        WindLineControl.QualityLevelSettings[] levels = windLineControl?.SettingsPerQualityLevel ?? [];
        AddSpace();
        AddText("Emission Rate By Quality Level:");
        AddLevelRows(levels, settings => settings.EmissionRate, (settings, value) => settings with { EmissionRate = value });
        AddText("Circle Chance By Quality Level:");
        AddLevelRows(levels, settings => settings.CircleChance, (settings, value) => settings with { CircleChance = value });
        AddSpace();
        AddLineFields();
    }

    /// <summary>The quality level's name and ":", or "Unused:" for an entry beyond the engine's levels.</summary>
    public static string LevelLabel(int index) =>
        (index < GraphicsQuality.Levels.Count ? GraphicsQuality.Levels[index].Name : "Unused") + ":";

    /// <summary>
    /// Turns a control that no longer exists into null, which lets the rows use plain null
    /// patterns.
    /// </summary>
    private static WindLineControl? Live => windLineControl.Exists() ? windLineControl : null;

    /// <summary>
    /// Read and write pick one setting of an entry, so the same loop serves both emission rate and
    /// circle chance.
    /// </summary>
    private void AddLevelRows(
        WindLineControl.QualityLevelSettings[] levels,
        Func<WindLineControl.QualityLevelSettings, float> read,
        Func<WindLineControl.QualityLevelSettings, float, WindLineControl.QualityLevelSettings> write)
    {
        for (int index = 0; index < levels.Length; index++)
        {
            // A for loop has one index variable that all its lambdas would share. Without this
            // copy, the rows of a three-level array would all use index 3 after the loop, which is
            // out of range.
            int entry = index;
            AddFloatTextField(LevelLabel(entry), 0, float.MaxValue, () => Live is null ? 0 : read(levels[entry]), value =>
            {
                if (Live is not null)
                {
                    // The writer returns a changed copy made by "with" and leaves the entry as it
                    // was, so the result has to be stored back in its slot.
                    levels[entry] = write(levels[entry], value);
                }
            });
        }
    }

    private void AddLineFields()
    {
        AddField("Line Width:", control => ref control.LineWidth);
        AddField("Line Speed Max:", control => ref control.LineSpeedMax);
        AddField("Line Speed Min:", control => ref control.LineSpeedMin);
        AddField("Line Time Max:", control => ref control.LineTimeMax);
        AddField("Line Time Min:", control => ref control.LineTimeMin);
        AddField("Wave Size Max:", control => ref control.WaveSizeMax);
        AddField("Wave Size Min:", control => ref control.WaveSizeMin);
        AddField("Wave Scale Max:", control => ref control.WaveScaleMax);
        AddField("Wave Scale Min:", control => ref control.WaveScaleMin);
        AddField("Circle Radius Max:", control => ref control.CircleRadiusMax);
        AddField("Circle Radius Min:", control => ref control.CircleRadiusMin);
        AddField("Emission Height Size:", control => ref control.EmissionHeightSize);
        AddField("Wind Radius Extra Size:", control => ref control.WindRadiusExtraSize);
        AddField("Wind Height Offset:", control => ref control.WindHeightOffset);
    }

    /// <summary>
    /// Every line field gets the same range, from 0 up to the largest float, so none of them
    /// accepts a limit of its own.
    /// </summary>
    private void AddField(string label, FieldOf<WindLineControl> field) =>
        AddFloatTextField(label, 0, float.MaxValue, () => Live is { } control ? field(control) : 0, value =>
        {
            if (Live is { } control)
            {
                field(control) = value;
            }
        });
}
