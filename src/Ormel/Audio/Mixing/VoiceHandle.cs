namespace Ormel.Audio;

/// <summary>A claim on a pooled voice, which lapses when the voice goes on to another sound.</summary>
internal readonly struct VoiceHandle(Voice voice, int use)
{
    public Voice? Voice => voice?.Use == use ? voice : null;
}
