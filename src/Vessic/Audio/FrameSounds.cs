using Ormel.Audio;

namespace Audio;

/// <summary>
/// The clips begun in the present frame. Two callers that start one clip in the same frame (an overlay that plays its own
/// opening sound as it shows, say, beside the sound that every overlay plays) would sum to one sound at twice its level; the
/// second start is let go.
/// </summary>
public sealed class FrameSounds
{
    private readonly List<AudioClip> begun = new(8);
    private int frame = -1;

    /// <summary>Notes the clip as begun now; false when it was begun already in this frame.</summary>
    public bool TryBegin(AudioClip clip)
    {
        if (frame != Time.Frame)
        {
            frame = Time.Frame;
            begun.Clear();
        }

        if (begun.Contains(clip))
        {
            return false;
        }

        begun.Add(clip);
        return true;
    }
}
