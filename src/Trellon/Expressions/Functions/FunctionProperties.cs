namespace Trellon.Util;

/// <summary>A registered function, with what the parser needs to know to call it.</summary>
public readonly struct FunctionProperties
{
    public FunctionProperties(Delegate function, bool constant)
    {
        var callable = new Callable(function);
        Function = function;
        ArgumentCount = callable.ArgumentTypes.Length;
        Varargs = callable.Varargs;
        Constant = constant;
    }

    public Delegate Function { get; }

    /// <summary>The number of fixed arguments that a call gives.</summary>
    public int ArgumentCount { get; }

    /// <summary>Whether any further arguments are passed as one list.</summary>
    public bool Varargs { get; }

    /// <summary>Whether the value depends on the arguments alone, so that a call may be folded.</summary>
    public bool Constant { get; }
}
