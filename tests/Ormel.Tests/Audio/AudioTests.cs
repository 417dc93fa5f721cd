/*
 * Checks sound from recipe to mixed output: synthesised samples, playing time, mixer gains, the
 * limit on loudness and the reading of recipes. Clip turns recipe text into a clip, Play puts it
 * on a new scene object, and Mix pulls a buffer from the static AudioOutput. Only tests that call
 * Mix open the output; the others work from samples or the host's clock.
 */
using System.Text.Json.Nodes;
using Ormel.Audio;

namespace Ormel.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private const string Tone = """{ "length": 0.5, "peak": 0.7, "layers": [{ "notes": "A4", "hold": 1 }] }""";

    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The output is static, so one left open would carry over into the next test. This also
        // runs after tests that never opened it.
        AudioOutput.Close();
        host.Dispose();
    }

    [Fact]
    public void With_no_device_a_source_plays_for_its_length_and_waits_through_a_pause()
    {
        var source = Play(Clip(Tone));
        host.Run(0.4f);
        AudioListener.Paused = true;
        host.Run(1);
        Assert.True(source.IsPlaying);

        AudioListener.Paused = false;
        // Playing time comes to 0.4 + 0.15 = 0.55, past the clip's 0.5. The paused second in
        // between must not count, or the source would have stopped already.
        host.Run(0.15f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_note_has_its_pitch_and_level()
    {
        // Samples are interleaved in stereo, so the even positions are the left channel.
        var left = Clip(Tone).GetSamples().Where((_, i) => i % 2 == 0).ToArray();

        // A4 is 440 Hz, so half a second holds 220 rising crossings of zero, give or take one at
        // the edges.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0), 219, 221);
        Assert.Equal(0.7f, Synthesizer.PeakOf(left), 3);
    }

    [Fact]
    public void A_loop_joins_up_with_no_jump()
    {
        // Chosen to be hard to join: 100.3 cycles do not fit evenly into one second, and the
        // second layer holds from 0.9 to 1.2, beyond the end.
        var samples = Clip("""
            { "length": 1, "loop": true, "reverb": 0.5, "room": 0.4,
              "layers": [{ "pitch": [100.3], "steady": true }, { "pitch": [90], "at": 0.9, "hold": 0.3 }] }
            """).GetSamples();

        // The last left sample is second from the end, as the final one belongs to the right
        // channel.
        Assert.InRange(Math.Abs(samples[0] - samples[^2]), 0, 0.02f);
    }

    [Fact]
    public void Groups_snapshots_and_position_set_the_gains()
    {
        AudioOutput.Open();
        new SceneObject("Ears").Add<AudioListener>();
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music", mixer.AddGroup("Master", parameter: "Volume"));
        mixer.AddSnapshot("Quiet", (music, -14));
        mixer.SetVolume("Volume", -6);
        mixer.FindSnapshot("Quiet")!.TransitionTo(0.1f);
        // Runs past the 0.1 transition so that the snapshot's level is fully reached before the
        // sound starts.
        host.Run(0.2f);

        Play(Clip(Tone), new AudioSource { Group = music, SpatialBlend = 1, MinDistance = 5 }, new Vec3(10, 0, 0));
        var mixed = Mix();

        // -6 dB and -14 dB add up to -20 dB, a factor of 0.1. Standing at 10 with a minimum
        // distance of 5 halves it again, so the peak of 0.7 becomes 0.035 on the right, where the
        // source is.
        Assert.Equal(0.7f * 0.1f * 0.5f, mixed.Where((_, i) => i % 2 == 1).Max(), 0.001f);
        Assert.InRange(mixed.Where((_, i) => i % 2 == 0).Max(), 0.001f, 0.01f);
    }

    [Fact]
    public void More_sounds_than_voices_never_clip_and_stop_cleanly()
    {
        AudioOutput.Open();
        var clip = Clip(Tone);
        var sources = Enumerable.Range(0, 50).Select(_ => Play(clip)).ToList();
        // Fifty tones peaking at 0.7 would add up to 35 if simply summed, yet the mix has to stay
        // loud without passing 1.
        Assert.InRange(Synthesizer.PeakOf(Mix()), 0.9f, 1);

        sources.ForEach(source => source.Stop());
        // This buffer may still carry the sounds dying away; silence is required only of the next
        // one.
        Mix();
        Assert.Equal(0, Synthesizer.PeakOf(Mix()));
    }

    [Fact]
    public void A_misspelt_field_is_refused() =>
        Assert.Throws<ContentException>(() => Clip("""{ "length": 1, "layers": [{ "pich": [100] }] }"""));

    [Fact]
    public void The_reader_is_readied_on_a_recipe_that_it_can_read()
    {
        var reading = SoundLibrary.ReadAhead();
        SpinWait.SpinUntil(() => reading.IsCompleted, TimeSpan.FromSeconds(30));

        Assert.True(reading.IsCompletedSuccessfully, reading.Exception?.ToString());
        Assert.NotNull(SoundLibrary.Find(SoundLibrary.Names.First()));
    }

    private static AudioClip Clip(string recipe)
    {
        var clip = new AudioClip("Test", SoundLibrary.Parse("Test", JsonNode.Parse(recipe)!));
        clip.GetSamples();
        return clip;
    }

    private static AudioSource Play(AudioClip clip, AudioSource? source = null, Vec3 position = default)
    {
        source = new SceneObject("Sound").Add(source ?? new AudioSource());
        source.Transform.Position = position;
        source.Clip = clip;
        source.Play();
        return source;
    }

    private static float[] Mix()
    {
        // 8192 interleaved values are 4096 stereo frames.
        var buffer = new float[8192];
        AudioOutput.Mix(buffer);
        return buffer;
    }
}
