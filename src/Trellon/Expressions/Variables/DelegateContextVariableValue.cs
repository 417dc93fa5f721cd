namespace Trellon.Util;

/// <summary>A variable whose getter receives the context of the expression that reads it.</summary>
public sealed class DelegateContextVariableValue(ContextVariableGetter getter) : VariableValue
{
    public override double GetCurrentValue(EvaluatorVariables? secondaryContext) => getter(secondaryContext);
}
