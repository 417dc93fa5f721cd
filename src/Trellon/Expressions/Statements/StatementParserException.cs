namespace Trellon.Util.EXL.Parser;

/// <summary>A program's text has a syntax error.</summary>
public sealed class StatementParserException(string message) : Exception(message);
