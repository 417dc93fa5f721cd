namespace Trellon.Util.EXL.Statements;

/// <summary>Marks the statements that end the block around them early.</summary>
public interface IBreakingStatement : IStatement;
