namespace Trellon.Ui;

/// <summary>Waits until a condition holds.</summary>
public class WaitUntilConditionAction(Func<bool> condition) : UntimedAction
{
    public Func<bool> Condition { get; } = condition;

    public override bool Update(float dt) => Condition();
}
