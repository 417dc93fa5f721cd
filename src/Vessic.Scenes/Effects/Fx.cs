using GameEffects;
using Menu;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>Tuned effect packages, to give to <c>.Effect(out field, …)</c>. Each call makes a new one.</summary>
public static class Fx
{
    /// <summary>Swells by about the share given, and rings.</summary>
    public static FxSizePulse Pulse(float size = 0.15f, float frequency = 2.5f, float decay = 6) => new()
    {
        ValueMultiplier = size,
        WaveFrequency = frequency,
        DecayRate = decay,
        EaseInCurve = Curve.EaseInOut(0, 0, 0.04f, 1),
    };

    /// <summary>Grows wider and flatter by turns, like jelly.</summary>
    public static FxSizePulse Squash(float size = 0.12f) => Pulse(size, 3.5f).Do(pulse => pulse.InvertX = true);

    /// <summary>Breathes for as long as it is toggled on.</summary>
    public static FxSizePulse Breathe(float size = 0.05f) => Pulse(size, 0.9f).Do(pulse => pulse.ToggleResetsWave = false);

    public static FxShakeObject Shake(float reach = 6, float degrees = 0) =>
        new() { TranslationMultiplier = reach, RotationMultiplier = degrees * 2, DecayRate = 5, PerlinSpeed = 9 };

    /// <summary>Rocks from side to side: once when triggered, and on and on when toggled.</summary>
    public static FxRotate Wiggle(float degrees = 2.5f, float seconds = 0.28f) =>
        new() { DecayRate = 14, ValueCurve = Wave(degrees, seconds) };

    public static FxTranslate Hop(float height = 16, float seconds = 0.35f) =>
        new() { DecayRate = 14, ValueCurve = Curve.Through((0, 0), (seconds * 0.4f, height), (seconds, 0)) };

    /// <summary>A shake of the head.</summary>
    public static FxTranslate Refuse(float reach = 10) => new()
    {
        DirectionVector = Vec2.Right,
        DecayRate = 14,
        ValueCurve = Curve.Through((0, 0), (0.05f, -reach), (0.13f, reach), (0.21f, -reach / 2), (0.29f, reach / 3), (0.36f, 0)),
    };

    /// <summary>
    /// Mixes a colour into the graphic's own. A styled box can only be darkened so: to whiten one, flash a clear cover.
    /// </summary>
    public static FxColor Flash(Color color, float strength = 4) => new() { Color = color, Strength = strength, DecayRate = 9 };

    public static FxMenuScreenshake Screenshake(float reach = 8) => new() { ValueMultiplier = reach };

    public static FxVibrate Vibrate(float seconds = 0.05f) => new() { Seconds = seconds };

    public static FxTriggerAnimator Fire(string trigger) => new() { TriggerString = trigger };

    /// <summary>Twinkles that fly out from the middle: a burst when triggered, and a stream when toggled.</summary>
    public static Component[] Sparkles(Color color, int count = 22, float radius = 36, int order = SortOrders.Toasts) =>
    [
        new FxParticles { AddsCanvas = false },
        new ParticleSystem
        {
            Material = Materials.Particle(ParticleTextures.Sparkle),
            SortingOrder = order,
            PlayOnEnable = false,
            Looping = true,
            Rate = count,
            Shape = EmitterShape.Circle(radius),
            Lifetime = (0.5f, 0.95f),
            StartSpeed = (90f, 240f),
            StartSize = (18f, 38f),
            Spin = (-120f, 120f),
            StartColor = (color, color.Lighter(0.7f)),
            Drag = 2.5f,
            SizeOverLife = Curve.Through((0, 0.3f), (0.2f, 1), (1, 0)),
        },
    ];

    /// <summary>One full swing either way, which repeats.</summary>
    internal static Curve Wave(float height, float seconds)
    {
        float slope = Maths.Tau * height / seconds;
        return new Curve(
            new(0, 0, slope, slope), new(seconds / 4, height), new(seconds / 2, 0, -slope, -slope), new(seconds * 0.75f, -height),
            new Keyframe(seconds, 0, slope, slope))
        {
            PreWrap = CurveWrap.Loop,
            PostWrap = CurveWrap.Loop,
        };
    }
}
