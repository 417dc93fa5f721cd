namespace Ormel.Graphics;

/// <summary>Plays a <see cref="VideoClip"/> in real time. Its last picture stays until the player is stopped or disabled.</summary>
public class VideoPlayer : Component
{
    /// <summary>A hitch, such as loading, holds the film back instead of skipping part of it.</summary>
    private const float LongestStep = 0.1f;

    public VideoClip? Clip;
    public bool PlayOnEnable;

    /// <summary>The camera that the clip should fill, for the clip to read.</summary>
    public Camera? TargetCamera;

    /// <summary>The loudness of the clip's sound, for the clip to read.</summary>
    public float Volume = 1f;

    private SceneObject? stage;
    private Action<float>? pose;

    public bool IsPrepared => pose is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Builds the clip's objects, hidden. A disabled player, or one with no clip, stays unprepared.</summary>
    public void Prepare()
    {
        if (IsPrepared || !Enabled || Clip is null)
        {
            return;
        }

        stage = new SceneObject(Clip.Name);
        stage.SetActive(false);
        stage.Transform.SetParent(Transform, false);
        pose = Clip.Stage(this, stage.Transform);
    }

    public void Play()
    {
        Prepare();
        IsPlaying = IsPrepared;
        PlaybackTime = 0f;
        stage?.SetActive(true);
        pose?.Invoke(0f);
    }

    public void Stop()
    {
        IsPlaying = false;
        pose = null;
        stage?.Destroy();
        stage = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (IsPlaying && Clip is not null)
        {
            PlaybackTime = MathF.Min(PlaybackTime + MathF.Min(Time.RealDelta, LongestStep), Clip.Length);
            IsPlaying = PlaybackTime < Clip.Length;
            pose?.Invoke(PlaybackTime);
        }
    }
}
