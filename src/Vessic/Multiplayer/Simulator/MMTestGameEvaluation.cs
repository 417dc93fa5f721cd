namespace MMSim;

/// <summary>A candidate and what the evaluator thought of it.</summary>
public readonly record struct MMTestGameEvaluation(MMTestGame Game, float Score);
