/*
 * Plays one rendered sound into the mixer's buffers, a buffer at each AddTo call. Start takes a
 * rendering that may still be running; until it completes, AddTo adds nothing and the position
 * stays at the start. Play then steps through the samples by the pitch, glides the gains and adds
 * to what the buffer already holds. A null rendering marks the voice as free, as after a fade, a
 * failed rendering or the end of an unlooped sound.
 */
namespace Ormel.Audio;

/// <summary>One of the mixer's playing positions. Used only under the mixer's lock.</summary>
internal sealed class Voice
{
    /// <summary>Gains glide to their targets within a few milliseconds, because a jump would click.</summary>
    private const float Glide = 0.005f;

    private const float Silence = 0.0005f;

    private Task<float[]>? rendering;
    private double position;
    private float left;
    private float right;
    private bool isEnding;

    public VoiceSettings Settings { get; set; }

    public int Priority { get; private set; }

    /// <summary>Counts the sounds that this voice has played.</summary>
    public int Use { get; private set; }

    public bool IsFree => rendering is null;

    /// <summary>
    /// A looped sound glides up from silence; any other starts at its full gains, so that its
    /// attack is not softened.
    /// </summary>
    public VoiceHandle Start(Task<float[]> samples, int priority, VoiceSettings settings)
    {
        (rendering, Priority, Settings, position, isEnding) = (samples, priority, settings, 0, false);
        (left, right) = settings.Loop ? (0, 0) : (settings.Left, settings.Right);
        // The new count makes handles to the previous sound lapse.
        return new VoiceHandle(this, ++Use);
    }

    public void FadeOut()
    {
        Settings = Settings with { Left = 0, Right = 0 };
        // The highest number is the first to give way when the mixer has no free voice.
        Priority = int.MaxValue;
        isEnding = true;
    }

    public void Free() => rendering = null;

    public void AddTo(Span<float> stereo)
    {
        if (rendering is { IsCompletedSuccessfully: true })
        {
            Play(rendering.Result, stereo);
        }

        if (rendering is { IsFaulted: true } || (isEnding && left + right < Silence))
        {
            Free();
        }
    }

    private void Play(float[] samples, Span<float> stereo)
    {
        var (frames, settings) = (samples.Length / 2, Settings);
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (position >= frames && !settings.Loop)
            {
                Free();
                return;
            }

            // Keeps the overshoot, so a loop stays in time: with 100 frames, 100.5 becomes 0.5.
            position = position >= frames ? position % frames : position;
            var frame = (int)position;
            var (now, next, blend) = (2 * frame, frame + 1 < frames ? 2 * frame + 2 : 0, (float)(position - frame));
            left += (settings.Left - left) * Glide;
            right += (settings.Right - right) * Glide;
            stereo[i] += (samples[now] + (samples[next] - samples[now]) * blend) * left;
            stereo[i + 1] += (samples[now + 1] + (samples[next + 1] - samples[now + 1]) * blend) * right;
            position += settings.Pitch;
        }

        (left, right) = left + right < Silence ? (0, 0) : (left, right);
    }
}
