namespace Trellon.Util;

/// <summary>The registry of the functions that expressions call by a name starting with "@".</summary>
public static class EvaluatorFunctions
{
    private static readonly Dictionary<string, FunctionProperties> AllFunctionProperties = [];

    static EvaluatorFunctions() => BuiltInFunctions.Register();

    /// <summary>Registers a function of any shape that <see cref="Callable"/> describes.</summary>
    /// <param name="name">The name, with its "@".</param>
    /// <param name="function">What a call runs.</param>
    /// <param name="constant">Whether calls may be folded; by default they may unless the function takes the context.</param>
    public static void AddFunction(string name, Delegate function, bool? constant = null)
    {
        CheckFunctionName(name);
        AllFunctionProperties[name] = new FunctionProperties(function, constant ?? !new Callable(function).IncludeContextArg);
    }

    public static bool RemoveFunction(string name) => AllFunctionProperties.Remove(name);

    public static bool HasFunction(string functionName) => AllFunctionProperties.ContainsKey(functionName);

    public static FunctionProperties GetFunctionProperties(string functionName) => AllFunctionProperties[functionName];

    public static Delegate GetFunction(string functionName) => GetFunctionProperties(functionName).Function;

    public static bool ValidFunctionName(string? name) => name is ['@', _, ..] && !name.AsSpan().ContainsAny("$ ()");

    private static void CheckFunctionName(string? name)
    {
        if (name is null)
        {
            throw new ArgumentNullException(nameof(name), "No function name provided");
        }

        if (name is not ['@', _, ..])
        {
            throw new ArgumentException(
                "Function names must begin with an @ followed by at least one other character", nameof(name));
        }

        if (FaultOf(name) is { } fault)
        {
            throw new ArgumentException(fault);
        }
    }

    private static string? FaultOf(string name) => name switch
    {
        _ when HasFunction(name) => "Function" + name + " is already defined",
        _ when name.Contains('$') => "Function names must not contain the '$' special character",
        _ when name.Contains(' ') => "Function names cannot contain a space character",
        _ when name.AsSpan().ContainsAny('(', ')') => "Function names cannot contain a parenthesis character",
        _ => null,
    };
}
