namespace Trellon.Util;

/// <summary>A variable that holds a plain number.</summary>
public sealed class ConstantVariableValue(double value) : VariableValue
{
    public override bool IsConstant => true;

    public override double GetCurrentValue(EvaluatorVariables? secondaryContext) => value;
}
