using GamePlay;
using GameUI;
using Menu;
using Trellon.DependencyInjection;
using static GamePlay.VodiStates;

namespace DesignConsole;

/// <summary>
/// A benchmark scene's test: while a simulated finger holds the swing control on the hole, it measures the frame time for
/// one period after a warm-up, then once per configuration of a subclass, appends one block to the output file and quits.
/// </summary>
public class ObjectTest : Component, IInjectOnLoad
{
    public const string FirstMeasurement = "Benchmark Measurement";

    private readonly List<PerformanceStatsCaptureObject.StatAverage> recordedStats = [];
    private PerformanceStatsCaptureObject.StatAverage? statAverage;
    private float time;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    /// <summary>The configuration being measured; -1 during the warm-up and the first measurement.</summary>
    public int TestIndex { get; private set; } = -1;

    public VodiInput.InputOverride InputOverride { get; } = new();

    /// <summary>Every measurement so far, in order.</summary>
    public IReadOnlyList<PerformanceStatsCaptureObject.StatAverage> RecordedStats => recordedStats;

    protected VodiControlBehaviour? Hole => VodiControl.Behaviour.OrNull();

    public virtual int TestsLength() => 0;

    /// <summary>Yes once the configuration is in place; a subclass changes one object a frame until then.</summary>
    public virtual bool FinishSettingUpTest() => true;

    public virtual bool GoToAimState()
    {
        if (Hole is not { } hole)
        {
            return false;
        }

        if (hole.State == State.Start)
        {
            hole.StartingSequenceComplete();
        }

        return hole.State is State.TeeOff or State.Aiming;
    }

    public virtual bool OverrideInput(GameContext? context)
    {
        LendInput();
        return true;
    }

    /// <returns>The title of the measurement that begins.</returns>
    public virtual string SetupNextMeasurement() => "UNSET";

    public virtual bool CanIncrementTestIndex() => true;

    public virtual void WillIncrementTestIndex()
    {
    }

    protected override void OnCreate() => PerformanceStatsCaptureObject.CleanFileAndWriteTestMetaData();

    protected override void OnUpdate()
    {
        GameContext? context = TransitionControl.Instance?.GetActiveSceneGameContext();
        if (FinishSettingUpTest() && GoToAimState() && OverrideInput(context))
        {
            Record();
        }
    }

    protected override void OnDestroy()
    {
        if (VodiInput.Instance is { } input && input.OverrideInput == InputOverride)
        {
            input.OverrideInput = null;
        }
    }

    protected void LendInput() => VodiInput.Instance?.OverrideInput = InputOverride;

    /// <summary>
    /// Lends the finger to the golf input. A lifted finger goes down on the ball's resting mark, and the answer is no; a
    /// finger that is down is held there, and the answer is yes.
    /// </summary>
    protected bool LendAndHoldFinger()
    {
        LendInput();
        if (!InputOverride.HasInput && !InputOverride.InputBegan)
        {
            InputOverride.HasInput = true;
            InputOverride.InputBegan = true;
            InputOverride.InputPosition = SwingUI?.BallRest.Position.XY ?? InputOverride.InputPosition;
            return false;
        }

        InputOverride.InputBegan = false;
        InputOverride.HasInput = true;
        return true;
    }

    /// <summary>Puts the finger on a point, with the movement from where it was.</summary>
    protected void MoveFingerTo(Vec2 target)
    {
        InputOverride.InputDelta = target - InputOverride.InputPosition;
        InputOverride.InputPosition = target;
    }

    protected VodiSwingUI? SwingUI => Hole?.CurrentGameContext?.GameManagement.VodiSwingUI.OrNull();

    private void Record()
    {
        time += Time.Delta;
        statAverage?.AddValue(Time.RealDelta);
        if (time < PerformanceTestScreen.AverageValueCaptureSeconds)
        {
            return;
        }

        if (TestIndex < 0 && statAverage is null)
        {
            StartMeasurement(FirstMeasurement);
            return;
        }

        if (TestIndex < 0 || CanIncrementTestIndex())
        {
            WillIncrementTestIndex();
            TestIndex++;
        }

        if (TestIndex >= TestsLength())
        {
            PerformanceStatsCaptureObject.WriteData(recordedStats, null);
            PerformanceStatsCaptureObject.Quit();
            Enabled = false;
            return;
        }

        StartMeasurement(SetupNextMeasurement());
    }

    private void StartMeasurement(string title)
    {
        statAverage = new PerformanceStatsCaptureObject.StatAverage(title, () => Time.RealDelta);
        recordedStats.Add(statAverage);
        time = 0;
    }
}
