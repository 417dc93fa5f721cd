/*
 * Supplies the audio mixer, built in code when an asset named "Mixer" is loaded; another name
 * gives null. Groups form three levels: the master, the volume buses, and a group for each layer
 * under its bus.
 */
using Audio;
using Ormel.Audio;

namespace Vessic.Scenes;

/// <summary>The asset "Mixer": every layer plays through one of the three volumes that the player sets.</summary>
internal sealed class MixerSource : IAssetSource
{
    public EngineObject? Load(string name, Type type) => name == "Mixer" ? Build() : null;

    private static AudioMixer Build()
    {
        var mixer = new AudioMixer { Name = "Mixer" };
        var master = mixer.AddGroup("Master", decibels: -1);
        var background = Bus("Background", AudioLayerName.GeneralAmbient, AudioLayerName.SpecificAmbient, AudioLayerName.Wind);
        var music = Bus("Music", AudioLayerName.MenuMusic, AudioLayerName.CourseMusic);
        Bus("SFX", AudioLayerName.Ball, AudioLayerName.Club, AudioLayerName.Audience, AudioLayerName.MenuSound,
            AudioLayerName.CourseSound, AudioLayerName.MenuSting, AudioLayerName.CourseSting);
        mixer.AddSnapshot("Default");
        // Lowers music by more than background; SFX is left out, so its bus is not kept.
        mixer.AddSnapshot("Low Music", (music, -12), (background, -6));
        return mixer;

        AudioMixerGroup Bus(string name, params AudioLayerName[] layers)
        {
            // The parameter's name derives from the bus: "Music" gives "MusicVolume". Renaming a
            // bus renames its parameter too.
            var bus = mixer.AddGroup(name, master, parameter: name + "Volume");
            Array.ForEach(layers, layer => mixer.AddGroup(layer.ToString(), bus));
            return bus;
        }
    }
}
