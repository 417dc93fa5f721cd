namespace Ormel.Audio;

/// <summary>The ears: positional sounds are heard from here. Of several, the one enabled last is used.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listeners = [];

    static AudioListener() => Engine.Resetting += () => (Paused, Volume) = (false, 1);

    /// <summary>Holds every sound where it is.</summary>
    public static bool Paused { get; set; }

    public static float Volume { get; set; } = 1;

    public static AudioListener? Current => Listeners.Count > 0 ? Listeners[^1] : null;

    protected override void OnEnable() => Listeners.Add(this);

    protected override void OnDisable() => Listeners.Remove(this);
}
