using GamePlay;
using GameUI;

namespace DesignConsole;

/// <summary>
/// Swaps sets of scene objects for copies of replacements, one set a period, one object a frame, and measures each set
/// with the finger held down, up or moving between the two as the set's camera type says.
/// </summary>
public partial class GameObjectTest : ObjectTest
{
    /// <summary>The finger's height above the resting mark for the camera looking down.</summary>
    public const float DownPixels = 10;

    public GameObjectTestSet[] ObjectSets = [];

    private bool doingSetup;
    private bool doingTearDown;
    private int setupIndex;
    private int tearDownIndex;
    private int setupStep;
    private int tearDownStep;
    private float inputTime;

    public override int TestsLength() => ObjectSets.Length;

    public override string SetupNextMeasurement()
    {
        inputTime = 0;
        doingSetup = true;
        setupIndex = TestIndex;
        setupStep = 0;
        GameObjectTestSet set = ObjectSets[TestIndex];
        return set.SetName + "_" + set.CameraType;
    }

    public override void WillIncrementTestIndex()
    {
        if (TestIndex < 0)
        {
            return;
        }

        doingTearDown = true;
        tearDownIndex = TestIndex;
        tearDownStep = 0;
    }

    /// <summary>The last set comes down before the next goes up.</summary>
    public override bool FinishSettingUpTest()
    {
        if (doingTearDown)
        {
            doingTearDown = ObjectSets[tearDownIndex].TearDownStep(tearDownStep++);
            return false;
        }

        if (doingSetup)
        {
            doingSetup = ObjectSets[setupIndex].SetupStep(setupStep++);
            return false;
        }

        return true;
    }

    public override bool OverrideInput(GameContext? context)
    {
        if (!LendAndHoldFinger())
        {
            return false;
        }

        if (TestIndex < 0 || SwingUI is not { } swing)
        {
            return true;
        }

        MoveFingerTo(TargetFor(ObjectSets[TestIndex].CameraType, swing));
        return true;
    }

    private Vec2 TargetFor(CameraType camera, VodiSwingUI swing)
    {
        Vec2 up = swing.BallTarget.Position.XY;
        Vec2 down = swing.BallRest.Position.XY + Vec2.Up * DownPixels;
        if (camera != CameraType.Moving)
        {
            return camera == CameraType.Up ? up : down;
        }

        inputTime += Time.Delta;
        return Maths.PingPong(inputTime, 2) >= 1 ? up : down;
    }
}
