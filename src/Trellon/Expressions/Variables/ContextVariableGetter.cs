namespace Trellon.Util;

/// <summary>Computes a variable from the context of the expression that reads it.</summary>
public delegate double ContextVariableGetter(EvaluatorVariables? context);
