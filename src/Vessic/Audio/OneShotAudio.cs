using Ormel.Audio;

namespace Audio;

/// <summary>A pooled voice with its fade and delay. Unless it is reserved, it frees itself when its clip ends.</summary>
public class OneShotAudio
{
    private const float MinDistance = 50;
    private const float NoDelay = -1;

    private readonly AudioManager _audioManager;
    private bool isFading;
    private float fadeTarget;
    private float fadeSpeed;
    private bool willRelease;
    private float delayTime = NoDelay;
    private bool delayStart;
    private Action? audioComplete;
    private float volume;
    private AudioFile? audioFile;

    public OneShotAudio(AudioSource source, AudioManager audioManager)
    {
        Source = source;
        Source.MinDistance = MinDistance;
        _audioManager = audioManager;
    }

    /// <summary>Tells whoever holds the voice that it is back in the pool.</summary>
    public event Action? Released;

    public AudioSource Source { get; }

    /// <summary>Reserved by an owner, who must release it or fade it out.</summary>
    public bool IsBusy { get; set; }

    public bool HasSource => Source.Exists();

    public string Name => Source.Name;

    /// <summary>Also true while a bound file waits to start.</summary>
    public bool IsPlaying => HasSource && (Source.IsPlaying || audioFile is not null);

    /// <summary>The voice's own volume factor. Setting it stops any fade.</summary>
    public float Volume
    {
        get => volume;
        set => (isFading, volume) = (false, value);
    }

    public string AudioFileName => audioFile is null ? "null" : $"{audioFile.ReferenceName}|{audioFile.Clip?.Name ?? "null"}";

    public int Layer => (int?)audioFile?.AudioLayer ?? -1;

    public int ClipName => (int?)audioFile?.ReferenceName ?? -1;

    public Vec3 Position
    {
        set => LiveSource?.Transform.Position = value;
    }

    public float SpatialBlend
    {
        set => LiveSource?.SpatialBlend = value;
    }

    public float Time => LiveSource?.PlaybackTime ?? 0;

    public float Length => LiveSource?.Clip?.Length ?? 0;

    private AudioSource? LiveSource => HasSource ? Source : null;

    public void Initialize(AudioFile file, Action? onComplete = null)
    {
        if (!HasSource)
        {
            throw new InvalidOperationException("Trying to initialize a OneShotAudio that is missing a Source!");
        }

        if (audioFile is not null)
        {
            throw new InvalidOperationException("Trying to initialize a OneShotAudio that already has an AudioFile!");
        }

        audioFile = file;
        audioComplete = onComplete;
        Source.Clip = file.Clip;
        Source.Group = _audioManager.GetAudioMixerGroupForLayer(file.AudioLayer);
        Source.Priority = _audioManager.GetLayerPriority(file.AudioLayer);

        // Nothing that was pending for the voice's last sound may act on this one.
        Volume = 1;
        willRelease = false;
        delayTime = NoDelay;
        UpdateVolume();
    }

    public void UpdateVolume() => LiveSource?.Volume = volume * (audioFile?.GetVolume(Length > 0 ? Time / Length : 0) ?? 1);

    public void DoUpdate()
    {
        if (audioFile is null)
        {
            return;
        }

        UpdateVolume();
        CheckRelease();
        UpdateFade();
        UpdateDelay();
        ReleaseOneShotWhenDone();
    }

    public void Play()
    {
        if (LiveSource is { IsPlaying: false })
        {
            UpdateVolume();
            Source.Play();
        }
    }

    /// <param name="speed">Volume units a second.</param>
    public void SetFade(float speed, float target)
    {
        if (HasSource)
        {
            (isFading, fadeTarget, fadeSpeed) = (true, target, Math.Abs(speed));
            Play();
        }
    }

    public void FadeOutAndRelease(float speed)
    {
        if (LiveSource?.Clip is not null)
        {
            SetFade(speed, 0);
            willRelease = true;
        }
    }

    /// <summary>
    /// Gives the source back: after a fade if it is still sounding, else at once. A reserved voice whose clip has ended is
    /// still bound, and a fade would start its clip again.
    /// </summary>
    public void FadeOutOrRelease(float speed)
    {
        if (LiveSource is { IsPlaying: true })
        {
            FadeOutAndRelease(speed);
        }
        else
        {
            Release();
        }
    }

    public void StartAfterDelay(float seconds) => Delay(seconds, thenStart: true);

    public void StopAfterDelay(float seconds) => Delay(seconds, thenStart: false);

    public void Reserve() => IsBusy = true;

    public void Release()
    {
        LiveSource?.Stop();
        LiveSource?.Clip = null;
        SpatialBlend = 0;
        IsBusy = false;
        willRelease = false;
        audioFile = null;
        audioComplete = null;
        Released?.Invoke();
    }

    private void Delay(float seconds, bool thenStart) => (isFading, delayTime, willRelease, delayStart) = (false, seconds, true, thenStart);

    private void CheckRelease()
    {
        var isOver = !IsPlaying || (willRelease && (Source.Loop || Source.Volume <= 0));
        if (isOver && !isFading && delayTime < 0)
        {
            Release();
        }
    }

    private void UpdateFade()
    {
        if (isFading)
        {
            volume = Maths.MoveTowards(volume, fadeTarget, fadeSpeed * Ormel.Time.Delta);
            isFading = volume != fadeTarget;
        }
    }

    private void UpdateDelay()
    {
        if (delayTime < 0)
        {
            return;
        }

        delayTime -= Ormel.Time.Delta;
        if (delayTime < 0 && delayStart)
        {
            Play();
        }
    }

    private void ReleaseOneShotWhenDone()
    {
        if (audioFile is not null && LiveSource is { Loop: false, IsPlaying: false } && !IsBusy && delayTime < 0)
        {
            var completion = audioComplete;
            Release();
            completion?.Invoke();
        }
    }
}
