namespace Trellon.Util.EXL.Parser;

/// <summary>The kind of the last thing that the infix scanner read.</summary>
internal enum InfixParseTokenType
{
    None,

    /// <summary>A sign that is waiting for its operand.</summary>
    PartialArgument,
    Argument,
    Operator,
    Function,
    Method,
    ParameterSeparator,
}
