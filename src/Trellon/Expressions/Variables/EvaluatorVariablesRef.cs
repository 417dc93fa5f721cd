namespace Trellon.Util;

/// <summary>Holds the context of one run of a program, so that one statement can create it for the next.</summary>
public sealed class EvaluatorVariablesRef(EvaluatorVariables? value = null)
{
    public EvaluatorVariables? Value = value;
}
