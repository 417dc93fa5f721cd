namespace Trellon.Util;

/// <summary>What stands behind the name of a number variable.</summary>
public abstract class VariableValue
{
    public virtual bool IsConstant => false;

    public double CurrentValue => GetCurrentValue(null);

    public static implicit operator VariableValue(double value) => new ConstantVariableValue(value);

    public static implicit operator VariableValue(string equation) => ParseEquation(equation);

    public static implicit operator double(VariableValue value) => value.CurrentValue;

    public static VariableValue ParseEquation(string equation) => EquationVariableValue.Parse(equation);

    public static VariableValue Wrap(IEvaluatorExpression<double> expression, string source = "<no source>") =>
        new EquationVariableValue(expression, source);

    /// <param name="secondaryContext">The context that the lookup started from, which need not be the one holding this value.</param>
    public abstract double GetCurrentValue(EvaluatorVariables? secondaryContext);

    public override string ToString() => CurrentValue.ToStringInvariant();
}
