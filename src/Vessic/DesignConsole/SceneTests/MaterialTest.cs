using GamePlay;

namespace DesignConsole;

/// <summary>Measures each shader of each set of renderers in turn, one period a shader, with the finger pulled to the target.</summary>
public partial class MaterialTest : ObjectTest
{
    public MaterialTestSet[] MaterialTests = [];

    public override int TestsLength() => MaterialTests.Length;

    public override bool OverrideInput(GameContext? context)
    {
        if (!LendAndHoldFinger())
        {
            return false;
        }

        if (SwingUI is { } swing)
        {
            MoveFingerTo(swing.BallTarget.Position.XY);
        }

        return true;
    }

    public override string SetupNextMeasurement()
    {
        MaterialTestSet set = MaterialTests[TestIndex];
        set.NextMaterial();
        return set.Name;
    }

    public override bool CanIncrementTestIndex() => MaterialTests[TestIndex].Index + 1 >= MaterialTests[TestIndex].Length;

    public override void WillIncrementTestIndex()
    {
        if (TestIndex >= 0)
        {
            MaterialTests[TestIndex].Reset();
        }
    }
}
