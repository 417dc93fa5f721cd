/*
 * Derives a band's colour and height from its age, using the generator's curves; the generator
 * sets StartTime and reuses the band once it has expired.
 */
using Ormel.UI;

namespace GameEffects;

/// <summary>One band of a <see cref="ColorWaveGenerator"/>.</summary>
public sealed class ColorWave(ColorWaveGenerator generator, Graphic image)
{
    public SceneObject Obj => image.SceneObject;

    public UiRect RT => image.UiRect;

    public float StartTime { get; set; }

    public float Age => Time.Now - StartTime;

    public bool ShouldBeDeleted => Age >= generator.WaveLifetime;

    /// <summary>
    /// The remainder wraps the start time into the gradient: a start at 7 with a loop of 2 gives
    /// 3.5, hence 0.5.
    /// </summary>
    public Color BaseColor => generator.WaveStartColor.Evaluate(StartTime / generator.StartColorLoopDuration % 1);

    public void Update()
    {
        float life = Age / generator.WaveLifetime;
        image.Color = BaseColor * generator.WaveColorOverLifetime.Evaluate(life);
        RT.Height = generator.UiRect.Height * generator.WaveHeightOverLifetime.Evaluate(life);
    }
}
