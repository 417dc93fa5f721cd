namespace Trellon.Util.EXL.Parser;

/// <summary>What an open parenthesis belongs to.</summary>
internal enum InFunctionType
{
    None,
    StaticFunction,
    Method,
}
