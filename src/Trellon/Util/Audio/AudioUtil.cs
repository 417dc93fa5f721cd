using Ormel.Audio;
using Platform.Bridge;

namespace Trellon.Util;

/// <summary>Knows whether another app is playing music, and plays a plain clip without the game's audio service.</summary>
public static class AudioUtil
{
    public static event Action<bool>? OtherAppPlayingAudioChanged;

    /// <summary>As it was when the app last gained the focus.</summary>
    public static bool OtherAppPlayingAudio { get; private set; }

    public static void Initialize()
    {
        Orvane.Instance.OnFocus += UpdateOtherAppPlayingAudio;
        UpdateOtherAppPlayingAudio();
    }

    public static void UpdateOtherAppPlayingAudio()
    {
        var before = OtherAppPlayingAudio;
        EngineLog.Guard(static () => OtherAppPlayingAudio = DeviceBridge.Current.IsOtherMusicActive());
        if (OtherAppPlayingAudio != before)
        {
            OtherAppPlayingAudioChanged?.Invoke(OtherAppPlayingAudio);
        }
    }

    public static void Play2DClip(AudioClip clip)
    {
        var source = new SceneObject("One Shot Audio").Add(new AudioSource { Clip = clip });
        source.Play();
        source.SceneObject.Destroy(clip.Length);
    }
}
