namespace Ormel;

/// <summary>The frame loop. A host calls <see cref="Frame"/>; everything else happens inside it, on the host's thread.</summary>
public static class Engine
{
    private static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <summary>Raised when a host starts afresh, so that systems with static state can forget it.</summary>
    public static event Action? Resetting;

    /// <summary>Adds an engine system to a phase of every frame, for the life of the process.</summary>
    public static void On(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    /// <summary>Makes the calling thread the main thread and empties the world. A host calls this first.</summary>
    public static void Reset()
    {
        MainThread.Claim();
        SceneLoader.Reset();
        ComponentScheduler.Clear();
        RoutineRunner.Clear();
        TimedCalls.Clear();
        DestructionQueue.Clear();
        MainThread.Clear();
        Assets.Reset();
        Time.Reset();
        Input.Reset();
        App.Reset();
        Resetting?.Invoke();
    }

    /// <param name="realDelta">Real seconds since the last frame.</param>
    /// <param name="draw">Draws the picture, on a host that has one.</param>
    public static void Frame(float realDelta, Action? draw = null)
    {
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        MainThread.RunPosted();
        ComponentScheduler.RunStarts();
        RunFixedSteps();
        Run(FramePhase.Input);
        ComponentScheduler.RunStarts();
        ComponentScheduler.Updates.Run();
        TimedCalls.Run();
        RoutineRunner.Resume(endOfFrame: false);
        ComponentScheduler.RunStarts();
        Run(FramePhase.Animation);
        ComponentScheduler.LateUpdates.Run();
        ComponentScheduler.RunStarts();
        DestructionQueue.Flush();
        Run(FramePhase.Layout);
        draw?.Invoke();
        Run(FramePhase.EndOfFrame);
        RoutineRunner.Resume(endOfFrame: true);
        DestructionQueue.Flush();
    }

    private static void RunFixedSteps()
    {
        while (Time.BeginFixedStep())
        {
            ComponentScheduler.FixedUpdates.Run();
        }
    }

    private static void Run(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            EngineLog.Guard(systems[i]);
        }
    }
}
