/*
 * Hands out voices from two growing pools, one for one-shots and one for loops, and advances them
 * every frame. Initialize comes first: it loads the mixer, creates the audio scene with the
 * listener and an UpdateHook that calls Update, and applies the saved volumes. PlaySound takes a
 * free voice, places it relative to the listener and starts it now or after a delay, while
 * GetLoopingAudioSource reserves a voice for its caller. The audio scene and the pause count are
 * static, so every instance shares them.
 */
using Ormel.Audio;
using Trellon.Util;
using UserData;

namespace Audio;

/// <summary>The game's one audio service: the listener, the pools of voices, the mixer's volumes, ducking and pausing.</summary>
public class AudioManager
{
    private const string SceneName = "AudioManager";
    private const float DuckSeconds = 0.25f;

    /// <summary>
    /// Known once: the runtime's own check of an enumeration makes what it knows of the type again after a collection, and a
    /// layer's priority is asked for with every sound.
    /// </summary>
    private static readonly HashSet<AudioLayerName> KnownLayers = [.. Enum.GetValues<AudioLayerName>()];

    private static Scene? audioScene;
    private static int pauseCount;
    private static bool hasUpdatedVolumeLevelsThisSession;

    private readonly List<OneShotAudio> bufferOneShot = [];
    private readonly List<LoopingAudio> bufferLooping = [];
    /// <summary>
    /// Empty until a mixer is set; afterwards it has an entry for each layer, null where the mixer
    /// has no group of that name.
    /// </summary>
    private readonly Dictionary<AudioLayerName, AudioMixerGroup?> _layerMixerGroups = [];
    private readonly FrameSounds frameSounds = new();
    private int sourceCount;
    private AudioMixer? _mixer;
    private Transform? listener;

    static AudioManager() => Engine.Resetting += () => ActiveSourceCount = 0;

    /// <summary>The voices that were playing or reserved after the last frame.</summary>
    public static int ActiveSourceCount { get; private set; }

    public AudioMixer? Mixer
    {
        get => _mixer;
        set
        {
            _mixer = value;
            // Every layer is written again, so no group of the previous mixer lingers; a null
            // mixer leaves all of them null.
            foreach (var layer in Enum.GetValues<AudioLayerName>())
            {
                _layerMixerGroups[layer] = value?.FindGroup(layer.ToString());
            }
        }
    }

    private Vec3 ListenerPosition => listener?.Position ?? Vec3.Zero;

    /// <summary>Ten decibels less for each halving, which sounds half as loud.</summary>
    public static float ToDecibels(float volume) => volume > 0 ? Math.Max(-80, 14.42695f * Maths.Log(volume)) : -80;

    /// <summary>Silences the game until <see cref="UnPause"/> has been called as often.</summary>
    public static void Pause()
    {
        AudioListener.Paused = true;
        pauseCount++;
    }

    public static void UnPause()
    {
        // After two pauses and one UnPause the count is 1 and the game stays silent. Stopping at 0
        // keeps a stray UnPause from eating into later pauses.
        pauseCount = Math.Max(pauseCount - 1, 0);
        AudioListener.Paused = pauseCount > 0;
    }

    public void Initialize()
    {
        // The mixer has to be set before UpdateVolumeLevels, which quietly skips a null one.
        Mixer = Assets.Load<AudioMixer>("Mixer");
        CreateScene();
        NotificationCenter.DefaultCenter.AddObserver(SaveGameChanged, "SaveManagerDataDidReload");
        UpdateVolumeLevels();
    }

    public void CreateScene()
    {
        var others = SceneLoader.AllRoots().SelectMany(root => root.GetAllInChildren<AudioListener>(includeInactive: true));
        // The list is completed before anything is destroyed, so the search does not run over a
        // hierarchy that is changing. Clearing these out first leaves the listener created below
        // as the one in use.
        foreach (var other in others.ToList())
        {
            EngineLog.Info($"Destroying AudioListener from {other.Name}");
            other.Destroy();
        }

        audioScene = SceneLoader.Load(new SceneDefinition(SceneName, () =>
        {
            listener = new SceneObject(SceneName).Add<AudioListener>().Transform;
            // The hook shares the listener's object, so voices stop being advanced if that object
            // goes.
            listener.SceneObject.Add(new UpdateHook { UpdateCallback = Update });
        }));
    }

    public void UpdateVolumeLevels()
    {
        // Without a save manager the volumes come from default preferences; a later save reload
        // runs this again with the player's own.
        var preferences = VessicSaveManager.Instance?.CurrentSaveGame.PreferencesData ?? new PreferencesData();
        ApplyVolumes(preferences.BackgroundVolume, preferences.SoundVolume, preferences.MusicVolume);
    }

    public void SaveGameChanged(Notification notification) => UpdateVolumeLevels();

    /// <summary>
    /// Blends over a quarter of a second; with no mixer or no such snapshot nothing changes.
    /// </summary>
    public void SetMusicDucked(bool ducked) => Mixer?.FindSnapshot(ducked ? "Low Music" : "Default")?.TransitionTo(DuckSeconds);

    /// <summary>
    /// Two equal positions cancel out, which puts the sound exactly at the listener.
    /// </summary>
    public void PlaySound(AudioFile? file, float delay = 0, Action? onComplete = null) =>
        PlaySound(file, Vec3.Zero, Vec3.Zero, delay, onComplete);

    public void PlaySound(AudioFile? file, Vec3 sourcePosition, Vec3 listenerPosition, float delay = 0, Action? onComplete = null)
    {
        if (file?.Clip is null)
        {
            EngineLog.Error("Trying to play a null AudioFile/AudioClip");
            return;
        }

        if (audioScene is not { IsLoaded: true, IsValid: true })
        {
            EngineLog.Warning("Make sure to initialize the Audio Manager before trying to play sounds with it!");
            return;
        }

        // Only immediate sounds without a callback are checked for repeats. Dropping one with a
        // callback would leave its caller waiting for a completion that never comes, and a delayed
        // one does not start in this frame.
        if (delay <= 0 && onComplete is null && !frameSounds.TryBegin(file.Clip))
        {
            return;
        }

        var voice = GetOneShotAudioSource();
        // Keeps the offset between the two given points but applies it to the real listener: a
        // source at x = 5 heard from x = 2, with the listener at x = 10, plays at x = 13.
        voice.Position = sourcePosition - listenerPosition + ListenerPosition;
        voice.Initialize(file, onComplete);
        if (delay > 0)
        {
            voice.StartAfterDelay(delay);
        }
        else
        {
            voice.Play();
        }
    }

    /// <summary>A free voice, placed at the listener.</summary>
    public OneShotAudio GetOneShotAudioSource()
    {
        // Both flags must be clear, since a voice can be taken without playing yet. The pool grows
        // only when no voice is free, and nothing here shrinks it.
        if (bufferOneShot.Find(each => !each.IsPlaying && !each.IsBusy) is not { } voice)
        {
            bufferOneShot.Add(voice = new OneShotAudio(MakeNewAudioSource(), this));
        }

        voice.Position = ListenerPosition;
        return voice;
    }

    /// <summary>A voice bound to the file, which is the caller's until it fades it out or releases it.</summary>
    public LoopingAudio GetLoopingAudioSource(AudioFile file)
    {
        if (bufferLooping.Find(each => !each.IsBusy) is not { } voice)
        {
            bufferLooping.Add(voice = new LoopingAudio(MakeNewAudioSource(), this));
        }

        voice.Initialize(file);
        // Marks the voice as taken before it is returned, so the next request cannot receive the
        // same one while it is still silent.
        voice.Reserve();
        return voice;
    }

    public AudioSource MakeNewAudioSource()
    {
        var holder = new SceneObject($"AudioSource_{sourceCount++}");
        // Falls back to the persistent scene when the audio scene does not exist or is no longer
        // valid.
        holder.MoveTo(audioScene is { IsValid: true } ? audioScene : SceneLoader.Persistent);
        return holder.Add<AudioSource>();
    }

    public void FadeOutAll(float speed)
    {
        EngineLog.Info("Fade out all");
        // Both pools go through one filter that passes over voices not playing at that moment, so
        // a loop that is reserved but silent is not released here.
        FadeOut(bufferOneShot.Concat(bufferLooping), speed);
    }

    public void FadeOutAllOnLayer(float speed, AudioLayerName layer)
    {
        EngineLog.Info($"FadeOutLayer: {layer}");
        FadeOutLayer(bufferOneShot, speed, layer);
        FadeOutLayer(bufferLooping, speed, layer);
    }

    public AudioMixerGroup? GetAudioMixerGroupForLayer(AudioLayerName layer) => _layerMixerGroups.GetValueOrDefault(layer);

    /// <summary>Lower numbers win when voices run short.</summary>
    public int GetLayerPriority(AudioLayerName layer)
    {
        // An unknown layer is only logged; it still gets 200 below, the same as GeneralAmbient and
        // Wind.
        if (!KnownLayers.Contains(layer))
        {
            EngineLog.Error($"Unknown layer requested: {layer}");
        }

        return layer switch
        {
            AudioLayerName.Ball or AudioLayerName.Club => 10,
            AudioLayerName.MenuMusic or AudioLayerName.CourseMusic => 30,
            AudioLayerName.MenuSound or AudioLayerName.MenuSting or AudioLayerName.CourseSting => 50,
            AudioLayerName.Audience => 75,
            AudioLayerName.CourseSound => 100,
            AudioLayerName.SpecificAmbient => 150,
            _ => 200,
        };
    }

    /// <summary>
    /// These are the pools themselves, not copies, so their contents change as voices are added.
    /// </summary>
    public (IReadOnlyList<OneShotAudio> OneShots, IReadOnlyList<LoopingAudio> Loops, Scene? Scene) DumpAudio() =>
        (bufferOneShot, bufferLooping, audioScene);

    private static void FadeOutLayer(IEnumerable<OneShotAudio> voices, float speed, AudioLayerName layer) =>
        FadeOut(voices.Where(voice => voice.Layer == (int)layer), speed);

    private static void FadeOut(IEnumerable<OneShotAudio> voices, float speed)
    {
        foreach (var voice in voices.Where(voice => voice.IsPlaying))
        {
            voice.FadeOutAndRelease(speed);
        }
    }

    // By index, because a completion may play a sound and so grow the pool.
    private static int DoUpdate(IReadOnlyList<OneShotAudio> voices)
    {
        var active = 0;
        // The count is read again on each pass, so a voice added by a completion is advanced in
        // this same frame.
        for (var i = 0; i < voices.Count; i++)
        {
            voices[i].DoUpdate();
            // Counted after the voice has been advanced, so one that ended in this frame no longer
            // adds to the total.
            active += voices[i].IsPlaying || voices[i].IsBusy ? 1 : 0;
        }

        return active;
    }

    private void ApplyVolumes(float background, float sound, float music)
    {
        // The flag is static, so the levels are logged once even if another manager is made.
        if (!hasUpdatedVolumeLevelsThisSession)
        {
            hasUpdatedVolumeLevelsThisSession = true;
            EngineLog.Info("AudioManager - Updating volume levels for the first time this session. "
                + $"BackgroundVolume: {background}. SFXVolume: {sound}. MusicVolume: {music}.");
        }

        // Preferences hold linear factors while the mixer takes decibels: 1 becomes 0, 0.5 about
        // -10, and 0 the floor of -80.
        Mixer?.SetVolume("BackgroundVolume", ToDecibels(background));
        Mixer?.SetVolume("SFXVolume", ToDecibels(sound));
        Mixer?.SetVolume("MusicVolume", ToDecibels(music));
    }

    private void Update() => ActiveSourceCount = DoUpdate(bufferOneShot) + DoUpdate(bufferLooping);

    /// <summary>Gives the manager a call in every frame.</summary>
    public class UpdateHook : Component
    {
        public Action? UpdateCallback;

        protected override void OnUpdate() => UpdateCallback?.Invoke();
    }
}
