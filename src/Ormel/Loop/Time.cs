namespace Ormel;

/// <summary>Frame time, in seconds since the engine started.</summary>
public static class Time
{
    /// <summary>Game time never jumps further than this in one frame, however long the frame took.</summary>
    public const float MaxDelta = 1f / 3;

    private const float DefaultFixedDelta = 0.02f;

    private static float _frameDelta;
    private static double _fixedTime;
    private static bool _inFixedStep;

    public static int Frame { get; private set; }

    /// <summary>Scaled seconds since the last frame; inside a fixed step, the step's length.</summary>
    public static float Delta => _inFixedStep ? FixedDelta : _frameDelta;

    public static float RealDelta { get; private set; }

    public static float SmoothDelta { get; private set; }

    public static float Now => (float)NowExact;

    public static double NowExact { get; private set; }

    /// <summary>Unscaled time at the start of this frame.</summary>
    public static float Real => (float)RealExact;

    public static double RealExact { get; private set; }

    public static float Scale { get; set; } = 1;

    public static float FixedDelta { get; set; } = DefaultFixedDelta;

    /// <summary>Game time at the start of the last fixed step.</summary>
    public static double FixedTime => _fixedTime;

    /// <summary>Game time since the active scene's objects were built.</summary>
    public static double SinceSceneLoad => NowExact - SceneLoader.Active.LoadedAt;

    internal static void BeginFrame(float realDelta)
    {
        Frame++;
        RealDelta = realDelta;
        RealExact += realDelta;
        _frameDelta = Math.Min(realDelta, MaxDelta) * Scale;
        SmoothDelta = Frame == 1 ? _frameDelta : SmoothDelta + ((_frameDelta - SmoothDelta) * 0.2f);
        NowExact += _frameDelta;
    }

    internal static bool BeginFixedStep()
    {
        _inFixedStep = _fixedTime + FixedDelta <= NowExact;
        _fixedTime += _inFixedStep ? FixedDelta : 0;
        return _inFixedStep;
    }

    internal static void Reset()
    {
        Frame = 0;
        NowExact = RealExact = _fixedTime = 0;
        _frameDelta = RealDelta = SmoothDelta = 0;
        Scale = 1;
        FixedDelta = DefaultFixedDelta;
    }
}
