/*
 * Lists the voices of the injected audio manager as text. Building waits for OnPush, since a
 * property-injected manager is not there yet while a constructor runs. BuildControls takes one
 * dump and turns each voice into a fixed line, but hands over the active count as a delegate.
 */
using System.Globalization;
using Audio;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>The audio manager's pools of voices: how many play now, and what each played when the screen was built.</summary>
public class AudioManagerDebugScreen : DesignConsoleScreen
{
    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    /// <summary>A voice's name, states, volume, position, clip and layer.</summary>
    public static string SourceLine(OneShotAudio source)
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        // A negative layer skips the enum and prints as its number; from 0 up the cast gives the
        // enum's name, or the number again where the enum defines none.
        string layer = source.Layer >= 0 ? ((AudioLayerName)source.Layer).ToString() : source.Layer.ToString(culture);
        return $"\t{source.Name}: Playing: {source.IsPlaying} Busy: {source.IsBusy} volume: {source.Volume.ToString(culture)}"
            + $" time: {source.Time.ToString(culture)} file: {source.AudioFileName} layer: {layer}";
    }

    public override void OnPush()
    {
        base.OnPush();
        BuildControls();
    }

    private void BuildControls()
    {
        (IReadOnlyList<OneShotAudio> oneShots, IReadOnlyList<LoopingAudio> loops, _) = AudioManager.DumpAudio();
        AddButton("Refresh", Refresh);
        AddSpace();
        AddText(() => "Active Sources: " + AudioManager.ActiveSourceCount.ToString(CultureInfo.InvariantCulture));
        AddSpace();
        AddText("One Shot");
        foreach (OneShotAudio source in oneShots)
        {
            AddText(SourceLine(source));
        }

        AddText("Looping");
        foreach (LoopingAudio source in loops)
        {
            AddText(SourceLine(source));
        }
    }

    private void Refresh()
    {
        // BuildControls only adds, so without this the old rows would stay above the new ones.
        RemoveAllControls();
        BuildControls();
    }
}
