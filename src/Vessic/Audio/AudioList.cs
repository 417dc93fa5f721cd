namespace Audio;

/// <summary>Sounds by name. Several entries of one name are variants to choose from.</summary>
public class AudioList : DataAsset
{
    public List<AudioFile> Clips = [];

    // Looked up while a ball flies, so with plain loops rather than predicates that capture the name.
    public AudioFile? FindFirst(AudioClipName name) => FindVariant(name, 0);

    public int CountVariants(AudioClipName name)
    {
        int count = 0;
        foreach (AudioFile file in Clips)
        {
            count += file.ReferenceName == name ? 1 : 0;
        }

        return count;
    }

    /// <summary>The variant of that number, counted from 0 in the list's order; null past the last.</summary>
    public AudioFile? FindVariant(AudioClipName name, int index)
    {
        foreach (AudioFile file in Clips)
        {
            if (file.ReferenceName == name && index-- == 0)
            {
                return file;
            }
        }

        return null;
    }
}
