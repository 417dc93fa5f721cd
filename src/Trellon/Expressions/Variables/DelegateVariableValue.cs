namespace Trellon.Util;

/// <summary>A variable that asks a getter each time it is read.</summary>
public sealed class DelegateVariableValue(VariableGetter getter) : VariableValue
{
    public override double GetCurrentValue(EvaluatorVariables? secondaryContext) => getter();
}
