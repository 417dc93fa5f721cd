namespace Ormel.Audio;

/// <summary>Serves the sound library's clips as the assets "sounds/Name".</summary>
internal sealed class SoundSource : IAssetSource
{
    public EngineObject? Load(string name, Type type) =>
        type.IsAssignableFrom(typeof(AudioClip)) && name.StartsWith(SoundLibrary.Prefix, StringComparison.Ordinal)
            ? SoundLibrary.Find(name[SoundLibrary.Prefix.Length..])
            : null;
}
