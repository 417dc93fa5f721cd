namespace Trellon.Ui;

/// <summary>Repeats an action while a condition, asked after each pass, holds.</summary>
public class ConditionalRepeatAction(IAction other, Func<bool> condition) : RepeatAction(other, -1)
{
    public Func<bool> Condition { get; } = condition;

    protected override bool ResetLoop() => Condition() && base.ResetLoop();
}
