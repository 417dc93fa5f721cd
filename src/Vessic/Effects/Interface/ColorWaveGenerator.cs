/*
 * Each update first emits the bands that have fallen due, then updates the active ones and moves
 * the expired to InactiveWaves, from which Emit takes them before cloning the template. The
 * schedule runs on nextEmitTime rather than on frames, so spacing stays even when the frame rate
 * does not.
 */
using Ormel.UI;
using Trellon.Util;

namespace GameEffects;

/// <summary>Fills its rectangle with rising bands of colour.</summary>
public sealed class ColorWaveGenerator : UiComponent
{
    public float WaveEmitRate = 1;
    public Gradient WaveStartColor = new(Color.White, Color.White);
    public float StartColorLoopDuration = 1;
    public Gradient WaveColorOverLifetime = new(Color.White, Color.White.WithAlpha(0));

    /// <summary>A band's height, as a share of the generator's.</summary>
    public Curve WaveHeightOverLifetime = Curve.Linear();
    public float WaveLifetime = 1;
    public bool PreWarm;
    public Graphic WaveTemplate = null!;

    private float nextEmitTime;

    public List<ColorWave> ActiveWaves { get; } = [];

    public List<ColorWave> InactiveWaves { get; } = [];

    public float WaveCooldown => 1 / WaveEmitRate;

    /// <summary>
    /// With PreWarm the schedule counts from time zero, so the first update makes the bands that
    /// would already be showing.
    /// </summary>
    protected override void OnCreate() => nextEmitTime = PreWarm ? 0 : Time.Now;

    protected override void OnUpdate()
    {
        // Bands that would be over already are never made: after hours of play there would be thousands.
        float missed = Maths.Ceil((Time.Now - WaveLifetime - nextEmitTime) / WaveCooldown);
        // Skipping whole cooldowns keeps the rhythm. At time 100 with a lifetime of 2.5, a
        // cooldown of 1 and a next emission at 0, 98 are skipped, and bands start at 98 and 99.
        nextEmitTime += Maths.Max(missed, 0) * WaveCooldown;
        while (nextEmitTime < Time.Now)
        {
            Emit();
        }

        // Runs backwards because RemoveAt shifts the later bands down.
        for (int i = ActiveWaves.Count - 1; i >= 0; i--)
        {
            ColorWave wave = ActiveWaves[i];
            wave.Update();
            if (wave.ShouldBeDeleted)
            {
                wave.Obj.SetActive(false);
                InactiveWaves.Add(wave);
                ActiveWaves.RemoveAt(i);
            }
        }
    }

    private void Emit()
    {
        ColorWave wave = InactiveWaves.Count > 0
            ? InactiveWaves.Dequeue()
            : new ColorWave(this, Cloner.Clone(WaveTemplate, WaveTemplate.Transform.Parent));
        // The due time, not the present, so that several bands made in one frame differ in age.
        wave.StartTime = nextEmitTime;
        wave.Obj.SetActive(true);
        // A reused band would otherwise keep its old place among its siblings.
        wave.RT.SetAsLastSibling();
        ActiveWaves.Add(wave);
        nextEmitTime += WaveCooldown;
    }
}
