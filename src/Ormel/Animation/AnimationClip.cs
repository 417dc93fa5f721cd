namespace Ormel.Animation;

/// <summary>Tracks and events on one time line, in seconds.</summary>
public sealed class AnimationClip(float length = 0)
{
    /// <summary>An event time that means the clip's end, however long it turns out to be.</summary>
    public const float End = float.PositiveInfinity;

    private readonly List<IAnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];

    /// <summary>The length given, stretched to take in every key and event.</summary>
    public float Length { get; private set; } = length;

    public bool Loops { get; set; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public void Add(IAnimationTrack track)
    {
        tracks.Add(track);
        Length = Math.Max(Length, track.Length);
    }

    public void Add(AnimationEvent animationEvent)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= animationEvent.Time) + 1, animationEvent);
        Length = animationEvent.Time is End ? Length : Math.Max(Length, animationEvent.Time);
    }

    /// <summary>Poses everything that the clip drives. No event fires.</summary>
    public void Sample(float time)
    {
        foreach (var track in tracks)
        {
            track.Sample(time);
        }
    }
}
