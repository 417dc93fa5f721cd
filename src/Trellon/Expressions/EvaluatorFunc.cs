namespace Trellon.Util;

/// <summary>An expression that is parsed and folded once and only evaluated by each call.</summary>
public delegate T EvaluatorFunc<out T>(EvaluatorVariables? context = null);
