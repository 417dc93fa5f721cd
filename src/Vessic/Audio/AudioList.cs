namespace Audio;

/// <summary>Sounds by name. Several entries of one name are variants to choose from.</summary>
public class AudioList : DataAsset
{
    public List<AudioFile> Clips = [];

    public AudioFile? FindFirst(AudioClipName name) => Clips.Find(file => file.ReferenceName == name);

    public List<AudioFile> FindAll(AudioClipName name) => Clips.FindAll(file => file.ReferenceName == name);
}
