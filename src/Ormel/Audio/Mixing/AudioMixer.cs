namespace Ormel.Audio;

/// <summary>A tree of groups whose volumes, in decibels, are set through named parameters and snapshots.</summary>
public sealed class AudioMixer : EngineObject
{
    private readonly List<AudioMixerGroup> groups = [];
    private readonly List<AudioMixerSnapshot> snapshots = [];
    private readonly Dictionary<string, AudioMixerGroup> parameters = [];

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <param name="parameter">The name under which <see cref="SetVolume"/> reaches the group.</param>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, float decibels = 0, string? parameter = null)
    {
        var group = new AudioMixerGroup(name, parent) { Decibels = decibels };
        groups.Add(group);
        if (parameter is not null)
        {
            parameters.Add(parameter, group);
        }

        return group;
    }

    /// <summary>Adds a mix in which the groups given are raised or lowered, on top of their own volumes.</summary>
    public void AddSnapshot(string name, params (AudioMixerGroup Group, float Decibels)[] changes) =>
        snapshots.Add(new AudioMixerSnapshot(name, this, changes.ToDictionary()));

    public AudioMixerGroup? FindGroup(string name) => groups.Find(group => group.Name == name);

    public AudioMixerSnapshot? FindSnapshot(string name) => snapshots.Find(snapshot => snapshot.Name == name);

    public void SetVolume(string parameter, float decibels) => parameters[parameter].Decibels = decibels;

    public float GetVolume(string parameter) => parameters[parameter].Decibels;
}
