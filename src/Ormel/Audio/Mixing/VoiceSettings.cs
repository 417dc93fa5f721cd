namespace Ormel.Audio;

/// <summary>What a source asks of its voice: a gain for each channel, a speed, and whether to loop.</summary>
internal readonly record struct VoiceSettings(float Left, float Right, float Pitch, bool Loop, bool IgnoreListenerPause = false);
