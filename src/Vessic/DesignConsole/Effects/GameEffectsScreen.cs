/*
 * Builds rows that edit sand, leaf, bird and mist values in the running scene. Rows hold no
 * component, only delegates that search for one by type, so a row shows 0 while none is found.
 * Float values go through AddField and the mist amounts, handled as ints, through AddMistAmount.
 */
using System.Globalization;
using GameEffects;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>
/// The course's ambient effects: blowing sand and leaves, birds and mist, each row reading the first such effect of the
/// loaded scenes afresh; and the way to the wind. Edits change the live effects only.
/// </summary>
public class GameEffectsScreen : DesignConsoleScreen
{
    /// <summary>
    /// The upper limit for rows that pass none of their own; as a whole number it also survives the
    /// cast to int for the mist amounts.
    /// </summary>
    public const float Largest = 10000;

    public GameEffectsScreen()
    {
        AddButton("Wind", click => click.Displayer.PushScreen(new WindScreen()));
        AddSpace();
        AddField<BlowingSandControl>("Sand Frequency", 0, sand => ref sand.Frequency);
        AddField<BlowingSandControl>("Sand Player Range", 0, sand => ref sand.PlayerRange);
        AddSpace();
        AddField<BlowingLeavesControl>("Leaves Frequency At 10 meters/s", 0, leaves => ref leaves.FrequencyAt10Mps);
        AddField<BlowingLeavesControl>("Leaves Frequency At 0 meters/s", 0, leaves => ref leaves.FrequencyAt0Mps);
        // The method itself is passed, not its result, so the text can follow the wind without a
        // rebuild.
        AddText("Leaves Frequency", LeavesFrequency);
        AddField<BlowingLeavesControl>("Leaves Min Distance", 0, leaves => ref leaves.MinDistance);
        AddSpace();
        AddField<BirdSpawner>("Birds Frequency", 0, birds => ref birds.Frequency);
        AddField<BirdSpawner>("Birds Max Angle", -360, birds => ref birds.MaxAngle, 360);
        AddField<BirdSpawner>("Birds Min Distance", 0, birds => ref birds.MinDistance);
        AddSpace();
        AddMistAmount("Mist Min Amount", mist => mist.MinAmount, (mist, amount) => mist.MinAmount = amount);
        AddMistAmount("Mist Max Amount", mist => mist.MaxAmount, (mist, amount) => mist.MaxAmount = amount);
        AddField<MistControl>("Mist Min Distance Apart", 0, mist => ref mist.MinDistanceApart);
    }

    /// <summary>The leaves' own frequency for the wind that blows now.</summary>
    public static string LeavesFrequency() =>
        SceneObject.FindComponent<BlowingLeavesControl>() is { } leaves ? leaves.Frequency.ToString(CultureInfo.InvariantCulture) : "0";

    /// <summary>
    /// One ref-returning delegate serves both directions: used as a value it reads the field, and
    /// as the target of an assignment it writes it.
    /// </summary>
    private void AddField<T>(string label, float min, FieldOf<T> field, float max = Largest) where T : Component =>
        AddFloatTextField(label, min, max, () => SceneObject.FindComponent<T>() is { } effect ? field(effect) : 0, value =>
        {
            // The search is repeated for the write, as the effect may have gone since the row was
            // read; the value is then dropped.
            if (SceneObject.FindComponent<T>() is { } effect)
            {
                field(effect) = value;
            }
        });

    /// <summary>
    /// FieldOf can only refer to a float, so these int amounts need a separate reader and writer.
    /// </summary>
    private void AddMistAmount(string label, Func<MistControl, int> read, Action<MistControl, int> write) =>
        AddIntTextField(
            label,
            () => SceneObject.FindComponent<MistControl>() is { } mist ? read(mist) : 0,
            amount =>
            {
                if (SceneObject.FindComponent<MistControl>() is { } mist)
                {
                    write(mist, amount);
                }
            },
            0,
            (int)Largest);
}
